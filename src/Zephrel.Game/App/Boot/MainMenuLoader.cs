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
    public UiSelectable? QuitButton { get; set; }

    /// <summary>Says why the flight the player chose could not be prepared, on the way back to its board.</summary>
    public UiLabel? NoticeLabel { get; set; }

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

    public MainMenuController? MainMenuController => mainMenuController;

    protected override void OnEnable()
    {
        mainMenuController = null;
        UiRootLoading?.SetActive(true);
        FailureRoot?.SetActive(false);
        ShowLoadFailureNotice();
        if (LoadingIcon != null)
            LoadingIcon.Enabled = true;
        spinner = StartRoutine(RotateLoadingIcon());
        CancelInvoke(InitializeComponents);
        Invoke(InitializeComponents, InitialDelay);
    }

    protected override void OnDisable() => CancelInvoke(InitializeComponents);

    public void InitializeComponents() => StartRoutine(StoppingOnBrokenData(LoadMainMenu()));

    // Broken game data met by any manager on the way stops start-up on the failure screen, which names the file.
    private System.Collections.IEnumerator StoppingOnBrokenData(System.Collections.IEnumerator routine)
    {
        while (true)
        {
            try
            {
                if (!routine.MoveNext())
                    yield break;
            }
            catch (ContentException e)
            {
                Fail(e.Message);
                yield break;
            }
            yield return routine.Current;
        }
    }

    private float noticeUntil;

    // A flight that stopped before its briefing comes back here at once; its reason stays up a few seconds.
    private void ShowLoadFailureNotice()
    {
        var notice = !IsInitialLoading && GameplayLoader.IsMainLoaderCreated ? GameplayLoader.MainLoader.TakeFailureNotice() : null;
        noticeUntil = notice == null ? 0f : World.Current.Time.RealNow + GameplayLoader.MainLoader.FailureNoticeSeconds;
        if (NoticeLabel == null)
            return;
        NoticeLabel.GameObject.SetActive(notice != null);
        if (notice != null)
            NoticeLabel.Text = MenuText.Format("LoadingFlightFailed", notice);
    }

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
    private void Fail(string reason)
    {
        FailureReason = reason;
        World.Current.Log.Error($"ZR [MainMenuLoader]: start-up stopped: {reason}");
        StopSpinner();
        FailureRoot?.SetActive(true);
        if (FailureLabel != null)
            FailureLabel.Text = MenuText.Format("LoadingFailed", reason);
        if (QuitButton != null)
            UiSystem.Current.Focused = QuitButton;
    }

    protected override void OnFrame()
    {
        if (FailureReason != null && MenuInput.BackPressed)
            OnQuitButtonClicked();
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
