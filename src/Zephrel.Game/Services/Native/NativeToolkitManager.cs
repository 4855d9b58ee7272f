using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

/// <summary>
/// The game's front of the platform plugin, on the persistent object "NativeToolkitManager": forwards calls to the
/// binding, receives the plugin's answers by method name and watches the back key.
/// </summary>
public sealed class NativeToolkitManager : Component
{
    public const string ObjectName = "NativeToolkitManager";

    private static NativeToolkitManager? sharedManager;
    private bool isInitialized;

    static NativeToolkitManager() => World.Disposed += () => sharedManager = null;

    /// <summary>The platform's plugin; set by the template, none where the platform has no plugin.</summary>
    public INativePlugin? PlatformPlugin { get; set; }

    public event Action? KeyBackPressed;
    public event Action<string>? AlertButtonClicked;
    public event Action<NativeToolkitManager>? FacebookLikePageDismissed;

    /// <summary>The manager, always made from its template (never a hand-placed instance).</summary>
    public static NativeToolkitManager SharedManager
    {
        get
        {
            if (sharedManager.Exists())
                return sharedManager;
            var world = World.Current;
            var made = world.Templates.Instantiate(SingletonUtility.TemplateFolder + ObjectName) ?? new GameObject(ObjectName);
            made.Name = ObjectName;
            made.Transform.Position = System.Numerics.Vector3.Zero;
            made.Transform.Rotation = System.Numerics.Quaternion.Identity;
            world.DontDestroyOnLoad(made);
            sharedManager = made.GetComponent<NativeToolkitManager>() ?? made.AddComponent<NativeToolkitManager>();
            return sharedManager;
        }
    }

    public static bool SharedManagerCreated => sharedManager.Exists();

    public bool IsInitialized => isInitialized;

    /// <summary>Connects the plugin when there is one; ready at once either way, so start-up never waits on it.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;
        NativeToolkitBinding.Init(ObjectName, PlatformPlugin);
        isInitialized = true;
    }

    /// <summary>A yes/no question; the answer "1" is yes.</summary>
    public void ShowQuestionAlertView(string title, string message, string yes, string no) =>
        NativeToolkitBinding.ShowAlertWithTitleMessageAndButtons(title, message, [no, yes, ""]);

    public void ShowInfoAlertView(string title, string message) =>
        NativeToolkitBinding.ShowAlertWithTitleMessageAndButtons(title, message, ["OK", ""]);

    public void AppiRaterRateButtonPressed() => NativeToolkitBinding.AppiRaterRateButtonPressed();
    public void AppiRaterNotNowButtonPressed() => NativeToolkitBinding.AppiRaterNotNowButtonPressed();
    public void AppiRaterDismissButtonPressed() => NativeToolkitBinding.AppiRaterDismissButtonPressed();
    public bool AppiRaterRatingConditionsMet() => NativeToolkitBinding.AppiRaterRatingConditionsMet();
    public void AppiRaterIncrementRatingCount() => NativeToolkitBinding.AppiRaterIncrementRatingCount();
    public string GetBuildVersion() => NativeToolkitBinding.GetBuildVersion();
    public int GetOperatingSystemVersion() => NativeToolkitBinding.GetOperatingSystemVersion();
    public bool DeviceTypeIsTablet() => NativeToolkitBinding.DeviceTypeIsTablet();
    public void OpenFacebookLikeWebPage(string firstPageText, string secondPageText) =>
        NativeToolkitBinding.OpenFacebookLikeWebPage(firstPageText, secondPageText);
    public string GetIDFA() => NativeToolkitBinding.GetIDFA();

    /// <summary>The plugin's answer to an alert: the pressed entry's index as text.</summary>
    public void AlertViewClickedButtonAtIndex(string buttonIndex) => EventUtilities.NotifyAction(AlertButtonClicked, buttonIndex);

    public void OnFacebookLikePageDismissed(string ignored) => EventUtilities.NotifyAction(FacebookLikePageDismissed, this);

    protected override void OnFrame()
    {
        if (World.Current.Input.WasPressed(Key.Escape))
            EventUtilities.NotifyAction(KeyBackPressed);
    }
}
