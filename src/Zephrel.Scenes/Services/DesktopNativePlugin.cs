using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// The platform plugin of the desktop build: version from the game's assembly, a random install id, the rating
/// prompt's own conditions, and alerts and the like screen handed to the window, which answers by message.
/// </summary>
public sealed class DesktopNativePlugin(string storePageUrl, string socialPageUrl) : INativePlugin
{
    public const string InstallIdKey = "DesktopInstallId";
    public const string RaterEventsKey = "DesktopRaterEvents";
    public const string RaterDoneKey = "DesktopRaterDone";
    public const string RaterDoneBuildKey = "DesktopRaterDoneBuild";

    /// <summary>
    /// Significant events (prompt showings) before the rating prompt may appear. The game counts one only when it shows
    /// the prompt, and spaces its offers by missions itself, so the plugin asks for none.
    /// </summary>
    public const int RaterEventsRequired = 0;

    private string receiver = NativeToolkitManager.ObjectName;

    /// <summary>An alert waiting for the window to show it: title, message, button texts.</summary>
    public (string Title, string Message, string[] Buttons)? PendingAlert { get; private set; }

    /// <summary>The like screen's two page texts while it is open.</summary>
    public (string First, string Second)? PendingLikeScreen { get; private set; }

    /// <summary>The version the build is stamped with (overridable for a build-update check).</summary>
    public string BuildVersion { get; set; } = typeof(NativeToolkitManager).Assembly.GetName().Version?.ToString(3) ?? "";

    public string StorePageUrl => storePageUrl;
    public string SocialPageUrl => socialPageUrl;

    public void Initialize(string receiverName) => receiver = receiverName;

    public void ShowAlertWithTitleMessageAndButtons(string title, string message, string[] buttons) => PendingAlert = (title, message, buttons);

    /// <summary>The window's answer to the pending alert: the index of the pressed button.</summary>
    public void AnswerAlert(int index)
    {
        PendingAlert = null;
        Send("AlertViewClickedButtonAtIndex", index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void OpenFacebookLikeWebPage(string firstPageText, string secondPageText) => PendingLikeScreen = (firstPageText, secondPageText);

    /// <summary>The window closed the like screen, having opened the page when the player chose to.</summary>
    public void CloseLikeScreen(bool openPage)
    {
        PendingLikeScreen = null;
        if (openPage)
            OpenUrl(socialPageUrl);
        Send("OnFacebookLikePageDismissed", "");
    }

    /// <summary>
    /// No store page, no prompt; otherwise once enough showings were counted and the player has not answered for this
    /// build: a new build may ask again.
    /// </summary>
    public bool AppiRaterRatingConditionsHaveBeenMet() =>
        storePageUrl.Length > 0 && !AnsweredForThisBuild && Get(RaterEventsKey) >= RaterEventsRequired;

    private bool AnsweredForThisBuild => Get(RaterDoneKey) != 0 && World.Current.Preferences.GetString(RaterDoneBuildKey) == BuildVersion;

    private void MarkAnswered()
    {
        Set(RaterDoneKey, 1);
        World.Current.Preferences.SetString(RaterDoneBuildKey, BuildVersion);
    }

    public void AppiRaterIncrementSignificantEventCount() => Set(RaterEventsKey, Get(RaterEventsKey) + 1);

    public void AppiRaterRateButtonHasBeenPressed()
    {
        MarkAnswered();
        OpenUrl(storePageUrl);
    }

    public void AppiRaterRemindLaterButtonHasBeenPressed() => Set(RaterEventsKey, 0);

    public void AppiRaterDismissButtonHasBeenPressed() => MarkAnswered();

    public string GetBuildVersion() => BuildVersion;

    public int GetOperatingSystemVersion() => Environment.OSVersion.Version.Major;

    public bool DeviceTypeIsTablet() => false;

    public string GetIDFA() => InstallId();

    public string GetLanguagePostfix(string language) => "";

    /// <summary>A random id made once per install, kept in the store.</summary>
    public static string InstallId()
    {
        var prefs = World.Current.Preferences;
        if (prefs.GetString(InstallIdKey) is { Length: > 0 } id)
            return id;
        id = Guid.NewGuid().ToString();
        prefs.SetString(InstallIdKey, id);
        return id;
    }

    private void Send(string method, string argument) => World.Current.FindByName(receiver)?.SendMessage(method, argument);

    private static void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
            World.Current.Services.OpenUrl?.Invoke(uri);
    }

    private static int Get(string key) =>
        int.TryParse(World.Current.Preferences.GetString(key), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;

    private static void Set(string key, int value) =>
        World.Current.Preferences.SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
