namespace Zephrel.Tools.Sturdy;

/// <summary>The one screen allowed to keep the player: a mandatory update offer leads only to the update.</summary>
public static class UpdatePopup
{
    public static bool IsShownIn(string signature) =>
        signature.Contains("UpdatePopup/", StringComparison.Ordinal) && signature.Contains("/Mandatory", StringComparison.Ordinal);
}
