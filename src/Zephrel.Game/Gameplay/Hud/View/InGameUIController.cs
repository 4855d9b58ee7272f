/*
 * Holds the widget references, settings and runtime flags that the flight HUD's methods share.
 * Scene code fills the settable properties, some of which pass straight through to small owned
 * objects such as the up and down pairs, the passenger markers and the text channels. The
 * constructor builds the text channels, as they need this component to carry their delayed calls.
 * ResetUI then prepares the state for a flight, reading the stored units by the keys kept here.
 * Outside code sees the flags through read-only properties, and the unit and throttle properties
 * supply a fallback instead of null.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>
/// The flight HUD view: the widget references a scene builder sets, setters for gauges, buttons, lamps and the
/// pause board, and the on-screen controls turned into events. It decides nothing about the flight.
/// </summary>
public sealed partial class InGameUIController : Component, IMissionHud, IInGameControls
{
    // Roots.
    public GameObject? AircraftControlRoot { get; set; }
    public List<GameObject> FlyghtHUDObjects { get; } = [];
    public GameObject? PauseControlRoot { get; set; }
    public GameObject? InputCalibrationRoot { get; set; }
    /// <summary>
    /// Switched off by each reset, as the debug button is, so whatever offers either one has to do
    /// so after ResetUI.
    /// </summary>
    public GameObject? CheatButton { get; set; }
    public GameObject? DebugUIButton { get; set; }

    // Height and speed.
    public UiLabel? HeightLabel { get; set; }
    public UiLabel? PathOffsetLabel { get; set; }
    public UiLabel? SpeedLabel { get; set; }

    /// <summary>The unit names beside the speed and the height, in the units the player chose.</summary>
    public UiLocalize? SpeedUnitCaption { get; set; }
    /// <summary>
    /// Takes its key from AltitudeMeasurementUnit during the reset, once the stored choice has been
    /// looked up.
    /// </summary>
    public UiLocalize? HeightUnitCaption { get; set; }
    public UiLocalize? WindUnitCaption { get; set; }
    public UiLabel? SpeedOffsetLabel { get; set; }
    public UiSprite? HeightBackground { get; set; }
    public UiSprite? SpeedBackground { get; set; }
    /// <summary>
    /// The pair holds the reference, so one Show call on it sets both signs and passes over a
    /// missing one.
    /// </summary>
    public GameObject? HeightUp { get => heightHints.Up; set => heightHints.Up = value; }
    public GameObject? HeightDown { get => heightHints.Down; set => heightHints.Down = value; }
    public GameObject? SpeedUp { get => speedHints.Up; set => speedHints.Up = value; }
    public GameObject? SpeedDown { get => speedHints.Down; set => speedHints.Down = value; }
    /// <summary>
    /// The arrows have pairs of their own and can show while the hints are hidden; the reset hides
    /// both kinds.
    /// </summary>
    public GameObject? ArrowHeightUp { get => heightArrows.Up; set => heightArrows.Up = value; }
    public GameObject? ArrowHeightDown { get => heightArrows.Down; set => heightArrows.Down = value; }
    public GameObject? ArrowSpeedUp { get => speedArrows.Up; set => speedArrows.Up = value; }
    public GameObject? ArrowSpeedDown { get => speedArrows.Down; set => speedArrows.Down = value; }
    /// <summary>
    /// Switched on by the reset, unlike the up and down signs, which start a flight hidden.
    /// </summary>
    public GameObject? AltitudeHint { get; set; }
    /// <summary>
    /// The height and speed backgrounds return to this colour at reset, so a new value reaches them
    /// there at the latest.
    /// </summary>
    public Color GreenHUD { get; set; } = UiTheme.Green;
    public Color YellowHUD { get; set; } = UiTheme.Amber;
    public Color RedHUD { get; set; } = UiTheme.Red;

    // Attitude.
    public UiLabel? PitchLabel { get; set; }
    public UiLabel? RollLabel { get; set; }
    public Widget? PitchDisplayPlane { get; set; }
    public Widget? RollDisplayPlane { get; set; }

    // Wind.
    public Widget? WindIndicator { get; set; }
    public Widget? WindFan { get; set; }
    public UiLabel? WindSpeedLabel { get; set; }

    // Sight.
    public Widget? SightCross { get; set; }

    /// <summary>Smoothing weights of the sight, 0 to 1.</summary>
    public float SightXFactor { get; set; } = 0.9f;
    public float SightYFactor { get; set; } = 0.9f;

    /// <summary>Largest sight displacement, design units.</summary>
    public float SightXOffset { get; set; } = 60f;
    public float SightYOffset { get; set; } = 60f;

    // Throttle.
    public UICustomSlider? ThrottleSliderView { get; set; }
    public UiLabel? ThrottlePercentageLabel { get; set; }
    /// <summary>
    /// SetAutopilotEngagedUIShown plays the tweeners of this sprite along with
    /// AutopilotEngagedTweener, and skips both when that tweener is not set.
    /// </summary>
    public UiSprite? ThrottleSprite { get; set; }
    public Widget? ThrottleThumbPivot { get; set; }
    public UiSprite? SliderLevelSprite { get; set; }
    public UiSprite? SliderFrameSprite { get; set; }

    // Buttons.
    public UiButton? FlapsButton { get; set; }
    public UiButton? GearButton { get; set; }
    public UiSprite? FlapsPressed { get; set; }
    public UiSprite? GearPressed { get; set; }

    /// <summary>Shown under the blinking pressed sprite from the press on, so a pressed button never looks offered
    /// again: the blink runs between two shades of done.</summary>
    public Widget? FlapsTaken { get; set; }
    public Widget? GearTaken { get; set; }
    public UiSprite? BrakesPressed { get; set; }
    public UiSprite? ReversePressed { get; set; }
    /// <summary>
    /// The tweener lists have no setter and are filled in place; the reset hands each of them to
    /// ResetTweeners.
    /// </summary>
    public List<UiTween> FlapsTweeners { get; } = [];
    public List<UiTween> GearTweeners { get; } = [];
    public List<UiTween> BreaksTweeners { get; } = [];
    public List<UiTween> ReverseTweeners { get; } = [];
    public UIFlashReminder? FlapsFlash { get; set; }
    public UIFlashReminder? GearFlash { get; set; }
    public UIFlashReminder? BrakesFlash { get; set; }
    public UIFlashReminder? ReverseFlash { get; set; }

    // Pause board.
    public UICustomButtonToggle? AutopilotToggle { get; set; }

    // Passengers.
    public List<UiSprite> PanicIndicators { get; } = [];
    /// <summary>
    /// All three levels start with the same picture, so the picture alone cannot tell them apart
    /// until other names are set.
    /// </summary>
    public string LowPanicSpriteName { get; set; } = "hud/person";
    public string MidPanicSpriteName { get; set; } = "hud/person";
    public string HighPanicSpriteName { get; set; } = "hud/person";

    /// <summary>Tints of the panic segments by sprite name, since our three names may share one picture.</summary>
    public Color LowPanicColor { get; set; } = UiTheme.Green;
    public Color MidPanicColor { get; set; } = UiTheme.Amber;
    public Color HighPanicColor { get; set; } = UiTheme.Red;

    // Failure lamps.
    public FailureUIController? GearFailure { get; set; }
    public FailureUIController? EngineFailure { get; set; }
    public FailureUIController? FlapsFailure { get; set; }
    public FailureUIController? AltitudeFailure { get; set; }
    public FailureUIController? PathFailure { get; set; }
    public FailureUIController? RollFailure { get; set; }
    public FailureUIController? PitchFailure { get; set; }
    public FailureUIController? WindFailure { get; set; }

    // Cockpit.
    public UiSprite? Cockpit { get; set; }
    public Color CockpitColorDark { get; set; } = new(0.55f, 0.6f, 0.7f);
    public Color CockpitColorLight { get; set; } = Color.White;

    // Units.
    public string SpeedMeasurementUnitKey { get; set; } = PlayerPrefsUtilities.speedUnitKey;
    /// <summary>
    /// Like the other two unit keys, it has to be set before ResetUI, which looks up the stored
    /// unit by it.
    /// </summary>
    public string AltitudeMeasurementUnitKey { get; set; } = PlayerPrefsUtilities.altitudeUnitKey;
    public string WindMeasurementUnitKey { get; set; } = PlayerPrefsUtilities.windUnitKey;

    // The small parts the view owns.
    private readonly UpDownPair heightHints = new();
    private readonly UpDownPair speedHints = new();
    private readonly UpDownPair heightArrows = new();
    private readonly UpDownPair speedArrows = new();
    private readonly PassengerMarkers passengerMarkers = new();
    /// <summary>
    /// The channels and the order slot are created in the constructor because a field initializer
    /// cannot refer to this instance or its methods.
    /// </summary>
    private readonly QueuedTextChannel messages;
    private readonly QueuedTextChannel alerts;
    private readonly OrderSlot orders;

    // Runtime state.
    private bool isFlapsButtonEnabled;
    private bool isGearButtonEnabled;
    /// <summary>
    /// Kept apart from isFlapsButtonEnabled, so being shown and being enabled are two separate
    /// facts; the reset clears both.
    /// </summary>
    private bool flapsButtonShown;
    private bool gearButtonShown;
    private bool isBreaksButtonEnabled;
    private bool isReverseButtonEnabled;
    private bool isBrakesEnabled;
    private bool isReverseEnabled;
    private bool isBrakesButtonPressed;
    private bool isReverseButtonPressed;
    private bool isAltitudeFailureEnabled;
    private float lastWindIndicatorRotationZ;
    private float sightXCurrent;
    private float sightYCurrent;
    private int lastPanicIndex;
    /// <summary>
    /// Null means that no stored choice was found or no reset has run yet; the matching property
    /// then fills the field with a default.
    /// </summary>
    private MeasurementUnitsConfig? speedMeasurementUnit;
    private MeasurementUnitsConfig? altitudeMeasurementUnit;
    private MeasurementUnitsConfig? windMeasurementUnit;

    public bool IsBrakesButtonPressed => isBrakesButtonPressed;
    public bool IsReverseButtonPressed => isReverseButtonPressed;
    /// <summary>
    /// Reports isBrakesEnabled, which is neither the pressed flag behind IsBrakesButtonPressed nor
    /// the button flag behind IsBreaksButtonEnabled; the reverse properties are split the same way.
    /// </summary>
    public bool BrakesPressedEnabled => isBrakesEnabled;
    public bool ReversePressedEnabled => isReverseEnabled;
    public bool IsFlapsButtonEnabled => isFlapsButtonEnabled;
    public bool IsGearButtonEnabled => isGearButtonEnabled;
    public bool IsBreaksButtonEnabled => isBreaksButtonEnabled;
    public bool IsReverseButtonEnabled => isReverseButtonEnabled;
    public bool IsAltitudeFailureEnabled => isAltitudeFailureEnabled;

    /// <summary>
    /// Gives callers a lever even without a slider, so they need no null check. The cast supplies
    /// the common type, as the slider and the detached lever do not convert to each other.
    /// </summary>
    public IThrottleLever ThrottleSlider => ThrottleSliderView ?? (IThrottleLever)NoLever;

    /// <summary>
    /// Static, so views without a slider share this one lever and the value it keeps.
    /// </summary>
    private static readonly DetachedLever NoLever = new();

    /// <summary>
    /// The fallback is stored in the field on first use, so later reads return the same object
    /// until a reset looks the unit up again.
    /// </summary>
    public MeasurementUnitsConfig SpeedMeasurementUnit => speedMeasurementUnit ??= DefaultUnit(MeasurementUnits.KMH, "OptionsUnitsKmh");
    public MeasurementUnitsConfig AltitudeMeasurementUnit => altitudeMeasurementUnit ??= DefaultUnit(MeasurementUnits.M, "OptionsUnitsMt");
    public MeasurementUnitsConfig WindMeasurementUnit => windMeasurementUnit ??= DefaultUnit(MeasurementUnits.KMH, "OptionsUnitsKmh");

    /// <summary>
    /// Comes from the row of the stored unit, or is 1 when the metre fallback is in use.
    /// </summary>
    public float AltitudeUnitRatio => AltitudeMeasurementUnit.RatioWithDefaultUnit;

    /// <summary>The cockpit frame of the selected mission's licence.</summary>
    public string GetCockpitSpriteName =>
        MissionBuildingController.MainController.MissionSelected is { } mission &&
        PlayerStatisticsController.MainController.GetLicenseConfigsFromSet(mission.LicenseSet) is { } row
            ? row.cockpit
            : "";

    public InGameUIController()
    {
        // ReadingTime is passed as a function, so a text is timed when it is shown, in the
        // language set at that moment. With a factor of 1, 10 characters give 1.5 seconds, 4 give
        // 0.6 raised to 1, and 30 give 4.5 cut to 3.
        messages = new QueuedTextChannel(this, ReadingTime);
        alerts = new QueuedTextChannel(this, ReadingTime);
        // The lambda reads the unit for each altitude order. Passing the key itself would fix it
        // at construction, before ResetUI has looked up the player's choice.
        orders = new OrderSlot(this, ReadingTime, () => AltitudeMeasurementUnit.LocalizationKey);
    }

    /// <summary>
    /// The ratio of 1 makes the fallback its own default unit, so scaling by it changes nothing.
    /// </summary>
    private static MeasurementUnitsConfig DefaultUnit(MeasurementUnits unit, string key) =>
        new() { MeasurementUnit = unit, LocalizationKey = key, RatioWithDefaultUnit = 1f };

    /// <summary>A lever for a HUD built without one: it keeps its value and moves nothing.</summary>
    private sealed class DetachedLever : IThrottleLever
    {
        public float Value { get; set; }
        /// <summary>
        /// Starts true, so code that checks the lever before using it finds it ready without any
        /// setup.
        /// </summary>
        public bool AcceptsInput { get; set; } = true;
    }
}
