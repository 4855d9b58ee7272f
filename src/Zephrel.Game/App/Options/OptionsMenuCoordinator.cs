/*
 * Ties the options menu and the calibration panel to the title screen through nested event
 * subscriptions. The start attaches to the title's open and close events; an open title adds the
 * menu's open and close; an open menu adds its unit and calibration events. Calibration swaps
 * those last handlers for the panel's own and swaps them back when it closes. A flag for each
 * inner level records whether its handlers are attached, and the back key handling in OnFrame
 * reads the same flags.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>
/// The options menu's logic: listens to the menu while the title screen is open, stores the chosen units, and runs
/// the tilt calibration panel over the menu. Leaving the title screen closes the menu and ends all listening but
/// to the shell.
/// </summary>
[Wired(nameof(OptionsMenuUIController), nameof(InputCalibrationUIController), nameof(MainMenuUIController))]
public sealed class OptionsMenuCoordinator : LifecycleHandler
{
    /// <summary>
    /// True while the title screen is open, whether or not the options menu is; the view's IsOpen
    /// tells the latter.
    /// </summary>
    private bool opened;
    private bool listeningToOptions;
    private bool listeningToCalibration;

    public OptionsMenuUIController? OptionsMenuUIController { get; set; }
    public InputCalibrationUIController? InputCalibrationUIController { get; set; }
    public MainMenuUIController? MainMenuUIController { get; set; }

    public bool IsListeningToTitle => opened;
    public bool IsCalibrating => listeningToCalibration;

    public override void OnComponentStarted()
    {
        opened = false;
        if (MainMenuUIController is { } shell)
        {
            // Removing first keeps a repeated start from attaching the handlers twice; removing an
            // absent handler does nothing.
            shell.MainMenuScreenDidOpen -= OnMainMenuScreenOpened;
            shell.MainMenuScreenDidClose -= OnMainMenuScreenClosed;
            shell.MainMenuScreenDidOpen += OnMainMenuScreenOpened;
            shell.MainMenuScreenDidClose += OnMainMenuScreenClosed;
        }
        // Calibration starts hidden and stopped. Both controllers and the root must be set by now,
        // since a null one throws here.
        OptionsMenuUIController!.InputCalibrationRoot!.SetActive(false);
        InputCalibrationUIController!.StopBehaviour();
    }

    public override void OnComponentEnded()
    {
        if (MainMenuUIController is not { } shell)
            return;
        shell.MainMenuScreenDidOpen -= OnMainMenuScreenOpened;
        shell.MainMenuScreenDidClose -= OnMainMenuScreenClosed;
    }

    private void OnMainMenuScreenOpened(MainMenuUIController shell)
    {
        // A second open event with no close between them is ignored, so one menu event never runs
        // its handler twice.
        if (opened || OptionsMenuUIController is not { } view)
            return;
        opened = true;
        view.OptionMenuDidOpen += OnOptionMenuOpened;
        view.OptionMenuDidClose += OnOptionMenuClosed;
    }

    private void OnMainMenuScreenClosed(MainMenuUIController shell)
    {
        if (!opened)
            return;
        opened = false;
        EndListeningToUIEvents();
        EndListeningToCalibrationEvents();
        if (OptionsMenuUIController.Exists())
        {
            // Both handlers come off before the menu is closed, so a close event raised by that
            // call does not come back to this class.
            OptionsMenuUIController.OptionMenuDidOpen -= OnOptionMenuOpened;
            OptionsMenuUIController.OptionMenuDidClose -= OnOptionMenuClosed;
            OptionsMenuUIController.CompletelyCloseOptionsMenu();
        }
    }

    private void OnOptionMenuOpened(OptionsMenuUIController view) => BeginListeningToUIEvents();

    private void OnOptionMenuClosed(OptionsMenuUIController view) => EndListeningToUIEvents();

    /// <summary>
    /// The enum's number is what gets stored, so renumbering MeasurementUnits would change the
    /// meaning of settings already saved.
    /// </summary>
    private void OnMeasurementOptionChanged(OptionsMenuUIController view, string key, MeasurementUnits unit) =>
        PlayerPrefsUtilities.SetInt(key, (int)unit);

    private void OnCalibrationOptionButtonClicked(OptionsMenuUIController view)
    {
        view.ToggleMeasurementUnitsMenu(false);
        // The menu's handlers go before the panel's are attached, so only one set is live. The
        // calibration flag set by the next call also redirects the back key to the panel.
        EndListeningToUIEvents();
        BeginListeningToCalibrationEvents();
        view.InputCalibrationRoot?.SetActive(true);
        InputCalibrationUIController!.StartBehaviour();
    }

    // The panel has stored the new neutral angle.
    private void OnInputCalibrationButtonClicked(InputCalibrationUIController panel, float angle) => CloseCalibration();

    private void OnCalibrationBackButtonClicked(InputCalibrationUIController panel)
    {
        // The shell is needed only for its audio source; without it the panel still closes,
        // silently.
        if (MainMenuUIController != null)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuBack, MainMenuUIController.UIAudioSource, false);
        CloseCalibration();
    }

    private void CloseCalibration()
    {
        // Undoes OnCalibrationOptionButtonClicked for both ways out, a new angle or the back
        // button, and returns the menu to its listening state.
        OptionsMenuUIController!.InputCalibrationRoot!.SetActive(false);
        InputCalibrationUIController!.StopBehaviour();
        EndListeningToCalibrationEvents();
        BeginListeningToUIEvents();
        OptionsMenuUIController!.ShowSummaries();
        if (OptionsMenuUIController!.MainPageFocus is { } focus && focus.Exists())
            UiSystem.Current.Focused = focus;
    }

    private void BeginListeningToUIEvents()
    {
        if (listeningToOptions || OptionsMenuUIController is not { } view)
            return;
        // Set only once a view is known to be there, so a call made without one can be repeated
        // later.
        listeningToOptions = true;
        view.CalibrationOptionButtonDidClick += OnCalibrationOptionButtonClicked;
        view.OptionChanged += OnMeasurementOptionChanged;
    }

    private void EndListeningToUIEvents()
    {
        if (!listeningToOptions)
            return;
        // Cleared before the view is checked, so a view that is gone cannot leave the flag
        // claiming live handlers.
        listeningToOptions = false;
        if (!OptionsMenuUIController.Exists())
            return;
        OptionsMenuUIController.CalibrationOptionButtonDidClick -= OnCalibrationOptionButtonClicked;
        OptionsMenuUIController.OptionChanged -= OnMeasurementOptionChanged;
    }

    private void BeginListeningToCalibrationEvents()
    {
        if (listeningToCalibration || InputCalibrationUIController is not { } panel)
            return;
        listeningToCalibration = true;
        panel.InputCalibrationButtonDidClick += OnInputCalibrationButtonClicked;
        panel.BackButtonPressed += OnCalibrationBackButtonClicked;
    }

    private void EndListeningToCalibrationEvents()
    {
        // Leaving the title calls this whether or not a calibration is running; the flag makes the
        // extra call harmless.
        if (!listeningToCalibration)
            return;
        listeningToCalibration = false;
        if (!InputCalibrationUIController.Exists())
            return;
        InputCalibrationUIController.InputCalibrationButtonDidClick -= OnInputCalibrationButtonClicked;
        InputCalibrationUIController.BackButtonPressed -= OnCalibrationBackButtonClicked;
    }

    // The back key: out of the calibration, then the units page, then the menu. A screen opened over the menu (the
    // game services') answers the key itself.
    protected override void OnFrame()
    {
        if (!opened || OptionsMenuUIController is not { IsOpen: true } view || !MenuInput.BackPressed)
            return;
        // The screen this press would close, used as the base for judging what lies above it.
        var top = listeningToCalibration ? view.InputCalibrationRoot : view.OptionsRoot;
        // A modal screen above ends the method before TakeBack runs, so the press stays available
        // to that screen. If the top object is null or has no UiRoot, the modal test is skipped
        // and only TakeBack decides.
        if (top?.GetComponent<UiRoot>() is { } root && ModalAbove(root) || !MenuInput.TakeBack())
            return;
        if (listeningToCalibration)
        {
            MainMenuUIController!.OnMainMenuCalibrateExitButtonClicked();
            // The panel is told to go back and is not closed from here; its BackButtonPressed
            // event is what leads to CloseCalibration.
            InputCalibrationUIController!.OnBackButtonPressed();
        }
        else
            view.CloseOptionsMenu();
    }

    private static bool ModalAbove(UiRoot root)
    {
        // Only an active modal root with a strictly greater depth counts: over a root at depth 5,
        // one at 6 blocks the key and another at 5 does not.
        foreach (var other in UiSystem.Current.Roots)
            if (other != root && other.Modal && other.IsActiveAndEnabled && other.Depth > root.Depth)
                return true;
        return false;
    }
}
