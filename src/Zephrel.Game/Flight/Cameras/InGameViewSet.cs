namespace Zephrel.Game.Flight;

/// <summary>
/// The camera views. Full and Light are cockpit views that differ in the HUD layout; External is the chase
/// view with the outside model shown. The camera button cycles Full → Light → External → Full.
/// </summary>
public enum InGameViewSet
{
    None = 0,
    Full = 1,
    Light = 2,
    External = 3,
    Length = 4,
}

public static class InGameViewSetExtensions
{
    /// <summary>Preference key holding the name of the current view.</summary>
    public const string CameraViewKey = "CameraView";

    /// <summary>The view named by stored text; text that names no view (or nothing) means Full.</summary>
    public static InGameViewSet ParseStoredView(string? stored) =>
        stored != null && Enum.TryParse<InGameViewSet>(stored, ignoreCase: false, out var view)
            && Enum.IsDefined(view) && !char.IsDigit(stored[0]) && stored[0] != '-'
            ? view
            : InGameViewSet.Full;

    /// <summary>The view the camera button selects after this one.</summary>
    public static InGameViewSet Next(this InGameViewSet view) => view switch
    {
        InGameViewSet.Full => InGameViewSet.Light,
        InGameViewSet.Light => InGameViewSet.External,
        _ => InGameViewSet.Full,
    };

    /// <summary>Every view but the chase view puts the camera in the cockpit.</summary>
    public static bool IsInternal(this InGameViewSet view) => view != InGameViewSet.External;
}
