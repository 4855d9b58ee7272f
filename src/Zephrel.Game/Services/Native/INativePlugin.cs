namespace Zephrel.Game.Services;

/// <summary>
/// The game's own platform plugin: native alerts, the rating prompt's conditions, versions, device facts and the
/// social like screen. Answers come back as named messages to the "NativeToolkitManager" object.
/// </summary>
public interface INativePlugin
{
    /// <summary>Tells the plugin which object receives its callbacks.</summary>
    void Initialize(string receiverName);

    /// <summary>Shows an alert; the chosen entry of <paramref name="buttons"/> comes back by index ("0" the first).</summary>
    void ShowAlertWithTitleMessageAndButtons(string title, string message, string[] buttons);

    void AppiRaterRateButtonHasBeenPressed();
    void AppiRaterRemindLaterButtonHasBeenPressed();
    void AppiRaterDismissButtonHasBeenPressed();
    bool AppiRaterRatingConditionsHaveBeenMet();
    void AppiRaterIncrementSignificantEventCount();
    string GetBuildVersion();
    int GetOperatingSystemVersion();
    bool DeviceTypeIsTablet();
    void OpenFacebookLikeWebPage(string firstPageText, string secondPageText);
    string GetIDFA();
    string GetLanguagePostfix(string language);
}
