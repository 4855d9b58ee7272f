/*
 * Keeps one static reference to the platform plugin and passes calls on to it.
 * NativeToolkitManager.Initialize hands the plugin over through Init, and from then on each
 * wrapper reaches it through the shared field. The field is cleared when the world is disposed, so
 * a later world has to call Init again.
 */
using Zephrel.Engine;

namespace Zephrel.Game.Services;

/// <summary>Owns the plugin object and makes every call to it; without a plugin each call gives its neutral value.</summary>
public static class NativeToolkitBinding
{
    private static INativePlugin? nativeToolkitObject;

    static NativeToolkitBinding() => World.Disposed += () => nativeToolkitObject = null;

    /// <summary>Takes the platform's plugin, when this platform has one, and tells it where to send its answers.</summary>
    public static void Init(string gameObjectName, INativePlugin? platformPlugin)
    {
        // Returning before the assignment means a null argument leaves a plugin taken earlier in
        // place.
        if (platformPlugin == null)
            return;
        // Stored before Initialize runs, so an answer the plugin sends during that call can
        // already use these wrappers.
        nativeToolkitObject = platformPlugin;
        World.Current.Log.Warning("NativeToolkitBinding.Init");
        nativeToolkitObject.Initialize(gameObjectName);
    }

    public static void ShowAlertWithTitleMessageAndButtons(string title, string message, string[] buttons) =>
        nativeToolkitObject?.ShowAlertWithTitleMessageAndButtons(title, message, buttons);

    public static void AppiRaterRateButtonPressed() => nativeToolkitObject?.AppiRaterRateButtonHasBeenPressed();
    public static void AppiRaterNotNowButtonPressed() => nativeToolkitObject?.AppiRaterRemindLaterButtonHasBeenPressed();
    public static void AppiRaterDismissButtonPressed() => nativeToolkitObject?.AppiRaterDismissButtonHasBeenPressed();
    public static bool AppiRaterRatingConditionsMet() => nativeToolkitObject?.AppiRaterRatingConditionsHaveBeenMet() ?? false;
    public static void AppiRaterIncrementRatingCount() => nativeToolkitObject?.AppiRaterIncrementSignificantEventCount();
    public static string GetBuildVersion() => nativeToolkitObject?.GetBuildVersion() ?? "";
    /// <summary>
    /// The largest int makes a "version at least N" test pass where there is no plugin to ask.
    /// </summary>
    public static int GetOperatingSystemVersion() => nativeToolkitObject?.GetOperatingSystemVersion() ?? int.MaxValue;
    public static bool DeviceTypeIsTablet() => nativeToolkitObject?.DeviceTypeIsTablet() ?? false;
    public static void OpenFacebookLikeWebPage(string firstPageText, string secondPageText) =>
        nativeToolkitObject?.OpenFacebookLikeWebPage(firstPageText, secondPageText);
    public static string GetIDFA() => nativeToolkitObject?.GetIDFA() ?? "";
    /// <summary>
    /// An empty postfix can be appended to a name without changing it.
    /// </summary>
    public static string GetLanguagePostfix(string language) => nativeToolkitObject?.GetLanguagePostfix(language) ?? "";
}
