using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>
/// The loading screen between launch (or a flight) and the main menu: a turning spinner while every manager is
/// initialised in a fixed order and reports ready, then the menu scene added and its boards started. A manager that
/// cannot become ready is named on the screen with a way to quit, instead of the spinner turning for ever.
/// </summary>
public sealed partial class MainMenuLoader : Component
{
    public const string MainMenuRootName = "Main Menu - UI Root";

    /// <summary>Degrees the spinner turns each frame (clockwise).</summary>
    public const float SpinnerStep = -5f;

    private Routine? spinner;
    private MainMenuController? mainMenuController;

    public GameObject? UiRootLoading { get; set; }
    public Widget? LoadingIcon { get; set; }

    /// <summary>Shown with the reason when start-up cannot finish; it carries the quit button.</summary>
    public GameObject? FailureRoot { get; set; }
    public UiLabel? FailureLabel { get; set; }
    public UiLabel? FailureHeading { get; set; }
    public UiSelectable? QuitButton { get; set; }

    /// <summary>Takes the player on to the menu after a mission that went wrong; shown in place of quit.</summary>
    public UiSelectable? BackButton { get; set; }

    /// <summary>Seconds between enabling and the start of the loading routine.</summary>
    public float InitialDelay { get; set; } = 0.1f;

    /// <summary>Seconds after the menu scene was added before its boards start.</summary>
    public float StartMainMenuDelay { get; set; } = 0.1f;

    public string MainMenuTag { get; set; } = "MainMenuUIRoot";

    /// <summary>True in the scene reached at launch, false in the one reached after a flight.</summary>
    public bool IsInitialLoading { get; set; }

    /// <summary>Whether this loading screen stands behind the back-loading advertisement zone.</summary>
    public bool IsAdZone { get; set; }

    /// <summary>Real seconds the screen waits at most for an advertisement on show.</summary>
    public float AdsTimeoutDuration { get; set; } = LoadingAdZone.TimeoutSeconds;

    /// <summary>Configuration name sent at launch when no remote document was read in this run.</summary>
    public const string OfflineConfigSubname = "real_offline";

    /// <summary>Real seconds a manager may take to report ready before start-up names it and gives up.</summary>
    public float ReadyTimeout { get; set; } = 30f;

    /// <summary>Why start-up stopped, or null while it runs or once it finished.</summary>
    public string? FailureReason { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>True while the card tells why the last mission went wrong, before the menu comes.</summary>
    public bool ShowsNotice { get; private set; }

    public MainMenuController? MainMenuController => mainMenuController;

    protected override void OnEnable()
    {
        mainMenuController = null;
        UiRootLoading?.SetActive(true);
        FailureRoot?.SetActive(false);
        if (LoadingIcon != null)
            LoadingIcon.Enabled = true;
        spinner = StartRoutine(RotateLoadingIcon());
        if (!IsInitialLoading && FailureNotice.Pending is { } notice)
            ShowNotice(notice);
        CancelInvoke(InitializeComponents);
        Invoke(InitializeComponents, InitialDelay);
    }

    protected override void OnDisable() => CancelInvoke(InitializeComponents);

    // Whatever a manager throws on the way stops start-up on the failure screen: broken game data is named with its
    // file, anything else is said in plain words and logged with its stack.
    public void InitializeComponents() => StartRoutine(RoutineGuard.Catching(LoadMainMenu(), e => Fail(FailureNotice.Describe(e), e)));

    private System.Collections.IEnumerator RotateLoadingIcon()
    {
        while (true)
        {
            if (LoadingIcon != null)
            {
                var t = LoadingIcon.Transform;
                t.LocalRotation = t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpinnerStep * MathF.PI / 180f);
            }
            yield return null;
        }
    }

    private void StopSpinner()
    {
        if (spinner != null)
            StopRoutine(spinner);
        spinner = null;
        if (LoadingIcon != null)
            LoadingIcon.Enabled = false;
    }

    /// <summary>Stops start-up and shows why, with the quit button.</summary>
    private void Fail(string reason, Exception? exception = null)
    {
        FailureReason = reason;
        ShowsNotice = false;
        FailureNotice.Log($"ZR [MainMenuLoader]: start-up stopped: {reason}", exception);
        StopSpinner();
        ShowCard("LoadingFailedTitle", reason, QuitButton, BackButton);
    }

    // The reason the last mission went wrong, before the menu opens.
    private void ShowNotice(string reason)
    {
        ShowsNotice = true;
        ShowCard("ReturnFailedTitle", reason, BackButton, QuitButton);
    }

    private void ShowCard(string headingKey, string reason, UiSelectable? button, UiSelectable? otherButton)
    {
        FailureRoot?.SetActive(true);
        if (FailureHeading?.GetComponent<UiLocalize>() is { } heading)
            heading.Key = headingKey;
        else if (FailureHeading != null)
            FailureHeading.Text = Localization.Get(headingKey);
        if (FailureLabel != null)
            FailureLabel.Text = MenuText.Format("LoadingFailed", reason) + "\n" + FailureNotice.WhereTheLogIs();
        otherButton?.GameObject.SetActive(false);
        if (button != null)
        {
            button.GameObject.SetActive(true);
            UiSystem.Current.Focused = button;
        }
    }

    protected override void OnFrame()
    {
        if (!MenuInput.BackPressed)
            return;
        if (FailureReason != null)
            OnQuitButtonClicked();
        else if (ShowsNotice)
            OnBackButtonClicked();
    }

    /// <summary>The notice's button: the card goes and the menu comes once it is ready.</summary>
    public void OnBackButtonClicked()
    {
        if (!ShowsNotice)
            return;
        ShowsNotice = false;
        FailureNotice.Clear();
        FailureRoot?.SetActive(false);
    }

    /// <summary>The quit button of the failure screen: the game ends, reporting that it could not start.</summary>
    public void OnQuitButtonClicked()
    {
        if (FailureReason != null)
            World.Current.ExitCode = StartFailedExitCode;
        World.Current.RequestQuit();
    }

    /// <summary>Exit code of a start-up that stopped on missing or broken game data.</summary>
    public const int StartFailedExitCode = 5;
}
