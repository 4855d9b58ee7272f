using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// The options menu's passive view: the main button page and the units page, the three unit selectors, the assist
/// switch and the game-services buttons. It turns presses into events; the coordinator stores the choices.
/// </summary>
public sealed partial class OptionsMenuUIController : Component
{
    private static Dictionary<MeasurementCategorySet, string>? measurementPrefsMap;
    private bool gameCenterUIDisabled;
    private bool shown;

    /// <summary>The whole menu; shown while it is open.</summary>
    public GameObject? OptionsRoot { get; set; }

    /// <summary>The calibration panel's root, shown over the menu while calibrating.</summary>
    public GameObject? InputCalibrationRoot { get; set; }

    public Widget? MainOptionsMenuContainer { get; set; }
    public Widget? MeasurementUnitsMenuContainer { get; set; }
    public List<UIOptionSelector> OptionSelectors { get; } = [];
    public AudioSource? UiAudioSource { get; set; }
    public UICustomButtonToggle? AutopilotSwitch { get; set; }

    /// <summary>Where <see cref="MoveOptionsButtons"/> takes the main page.</summary>
    public Widget? ButtonsPositionNoiCloud { get; set; }
    public TweenPosition? ButtonsPositionTween { get; set; }

    /// <summary>A developer root, hidden whenever the menu opens.</summary>
    public GameObject? ICloudDebugUIRoot { get; set; }

    /// <summary>Seconds during which a second press of a game-services button does nothing.</summary>
    public float GameCenterUITimeout { get; set; } = 0.5f;

    /// <summary>The controls the keys and the pad land on when each page shows, and when the menu closes.</summary>
    public UiSelectable? MainPageFocus { get; set; }
    public UiSelectable? UnitsPageFocus { get; set; }
    public UiSelectable? ClosedFocus { get; set; }

    /// <summary>The main page's values: the units in use, and whether level flight was set by the player.</summary>
    public UiLabel? UnitsSummaryLabel { get; set; }
    public UiLabel? CalibrationSummaryLabel { get; set; }

    public event Action<OptionsMenuUIController>? CalibrationOptionButtonDidClick;
    public event Action<OptionsMenuUIController, string, MeasurementUnits>? OptionChanged;
    public event Action<OptionsMenuUIController>? OptionMenuDidOpen;
    public event Action<OptionsMenuUIController>? OptionMenuDidClose;

    public bool IsOpen => OptionsRoot != null && OptionsRoot.ActiveInHierarchy;
    public bool IsUnitsPageShown => MeasurementUnitsMenuContainer != null && MathF.Abs(MeasurementUnitsMenuContainer.Alpha - 1f) < 0.01f;

    /// <summary>The unit preference key of each category.</summary>
    public static IReadOnlyDictionary<MeasurementCategorySet, string> MeasurementPrefsMap => measurementPrefsMap ??= new()
    {
        [MeasurementCategorySet.Wind] = PlayerPrefsUtilities.windUnitKey,
        [MeasurementCategorySet.Speed] = PlayerPrefsUtilities.speedUnitKey,
        [MeasurementCategorySet.Altitude] = PlayerPrefsUtilities.altitudeUnitKey,
    };

    protected override void OnEnable()
    {
        ToggleMeasurementUnitsMenu(false);
        Show(false);
        CancelInvoke(EnableGameCenterUI);
        gameCenterUIDisabled = false;
        foreach (var selector in OptionSelectors)
        {
            // Label the selection it was built with, which a unit it does not offer leaves in place.
            selector.SelectedOptionIndex = selector.SelectedOptionIndex;
            if (MeasurementPrefsMap.TryGetValue(selector.MeasurementCategorySet, out var key))
                selector.SetSelectedUnit((MeasurementUnits)PlayerPrefsUtilities.GetInt(key, (int)selector.DefaultValue));
        }
        SubscribeSelectors(true);
        UIOptionSelector.OptionsMeasurementPressed -= RelayMeasurementPressed;
        UIOptionSelector.OptionsMeasurementPressed += RelayMeasurementPressed;
    }

    protected override void OnDisable()
    {
        UIOptionSelector.OptionsMeasurementPressed -= RelayMeasurementPressed;
        CancelInvoke(EnableGameCenterUI);
        SubscribeSelectors(false);
        Show(false);
    }

    public void OpenOptionsMenu()
    {
        Play(AudioSampleSet.MainMenuSelect);
        Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu, AnalyticsMinorMainMenuEventSet.Options, 0f));
        Show(true);
        ToggleMeasurementUnitsMenu(false);
        ICloudDebugUIRoot?.SetActive(false);
        if (AutopilotSwitch != null)
        {
            AutopilotSwitch.SetupToggle(PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.autopilotDisabledKey, 0) == 0);
            AutopilotSwitch.ButtonToggled -= AutopilotButtonToggled;
            AutopilotSwitch.ButtonToggled += AutopilotButtonToggled;
        }
        SubscribeSelectors(true);
        ShowSummaries();
        Focus(MainPageFocus);
        EventUtilities.NotifyAction(OptionMenuDidOpen, this);
    }

    /// <summary>The close button and the back key: the units page returns to the main page, the main page closes the menu.</summary>
    public void CloseOptionsMenu()
    {
        Play(AudioSampleSet.MainMenuBack);
        if (IsUnitsPageShown)
        {
            ToggleMeasurementUnitsMenu(false);
            ShowSummaries();
            Focus(MainPageFocus);
            return;
        }
        SubscribeSelectors(false);
        Show(false);
        if (AutopilotSwitch != null)
            AutopilotSwitch.ButtonToggled -= AutopilotButtonToggled;
        Focus(ClosedFocus);
        EventUtilities.NotifyAction(OptionMenuDidClose, this);
    }

    /// <summary>Closes the menu at once, without a sound and without <see cref="OptionMenuDidClose"/> (the title was left).</summary>
    public void CompletelyCloseOptionsMenu()
    {
        ToggleMeasurementUnitsMenu(false);
        SubscribeSelectors(false);
        Show(false);
    }

    /// <summary>Writes the main page's values: the unit of each measurement, and the level flight in use.</summary>
    public void ShowSummaries()
    {
        if (UnitsSummaryLabel != null)
        {
            var units = new List<string>();
            foreach (var selector in OptionSelectors)
                if (selector.Exists() && selector.SelectedUnitKey is { } key)
                    units.Add(Localization.Get(key));
            UnitsSummaryLabel.Text = string.Join(" · ", units);
        }
        if (CalibrationSummaryLabel != null)
        {
            var standard = MathF.Abs(Flight.InputCalibrationUIController.StoredNeutralPitchAngle() - GameConstants.MainConstants.NeutralPitchAngleValue) < 0.01f;
            CalibrationSummaryLabel.Text = Localization.Get(standard ? "OptionsCalibrationStandard" : "OptionsCalibrationOwn");
        }
    }

    public void ToggleMeasurementUnitsMenu(bool enabled)
    {
        if (MainOptionsMenuContainer != null)
            MainOptionsMenuContainer.Alpha = enabled ? 0f : 1f;
        if (MeasurementUnitsMenuContainer != null)
            MeasurementUnitsMenuContainer.Alpha = enabled ? 1f : 0f;
    }

    public void OnMeasurementUnitsButtonClicked()
    {
        Play(AudioSampleSet.MainMenuSelect);
        Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.Options, AnalyticsMinorOptionsEventSet.Measurement, 0f));
        ToggleMeasurementUnitsMenu(true);
        Focus(UnitsPageFocus);
    }

    public void OnCalibrationOptionButtonClicked()
    {
        Play(AudioSampleSet.MainMenuSelect);
        EventUtilities.NotifyAction(CalibrationOptionButtonDidClick, this);
    }

    private void OnMeasurementOptionChanged(UIOptionSelector selector)
    {
        Play(AudioSampleSet.MainMenuSelect);
        if (selector.SelectedOptionIndex >= selector.Options.Count || !MeasurementPrefsMap.TryGetValue(selector.MeasurementCategorySet, out var key))
            return;
        EventUtilities.NotifyAction(OptionChanged, this, key, selector.Options[selector.SelectedOptionIndex]);
    }

    // The selectors belong to the foundation, which sends no analytics itself; the menu sends their presses.
    private static void RelayMeasurementPressed(AnalyticsMinorOptionsMeasurementEventSet minor) =>
        Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.Options_Measurement, minor, 0f));

    // The switch has already stored "autopilotDisabled" (1 off, 0 on) when it raises this.
    private void AutopilotButtonToggled(bool on) =>
        Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.Options,
            on ? AnalyticsMinorOptionsEventSet.AutopilotOn : AnalyticsMinorOptionsEventSet.AutopilotOff, 0f));

    private void SubscribeSelectors(bool subscribe)
    {
        foreach (var selector in OptionSelectors)
        {
            if (!selector.Exists())
                continue;
            selector.NextOptionSelected -= OnMeasurementOptionChanged;
            if (subscribe)
                selector.NextOptionSelected += OnMeasurementOptionChanged;
        }
    }

    // The open menu counts as a popup, so the title's back key leaves it to this menu.
    private void Show(bool open)
    {
        OptionsRoot?.SetActive(open);
        if (open == shown)
            return;
        shown = open;
        if (open)
            MenuPopups.Opened(OptionsRoot ?? GameObject);
        else
            MenuPopups.Closed(OptionsRoot ?? GameObject);
    }

    private static void Focus(UiSelectable? control)
    {
        if (control.Exists())
            UiSystem.Current.Focused = control;
    }

    private void Play(AudioSampleSet sample) => AudioController.MainController?.PlayAudioSample(sample, UiAudioSource, false);

    private static void Analytics(Action<AnalyticsController> send)
    {
        if (AnalyticsController.IsCreated)
            send(AnalyticsController.MainController);
    }
}
