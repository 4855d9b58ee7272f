using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.DevTools;

/// <summary>
/// The tuning panel's logic: opens and closes the panel, edits a copy of the selected mission through the
/// mission-shaping sliders and flies it with Reload, and changes the running flight through the live sliders.
/// </summary>
public sealed partial class DebugUICoordinator : GameplayComponent
{
    private readonly Action<DebugUISliderController>[] handlers = new Action<DebugUISliderController>[DebugUIController.SliderCount];
    private bool slidersListening;

    public DebugUICoordinator()
    {
        RegisterMissionHandlers();
        RegisterLiveHandlers();
    }

    /// <summary>The copy of the selected mission that the panel edits; null until the panel opens, and after Back.</summary>
    public MissionConfigs? CustomMissionConfigs { get; private set; }

    public List<AirstripConfigs> AirstripConfigs { get; private set; } = [];
    public List<GlidepathConfigs> GlidepathConfigs { get; private set; } = [];

    private static MissionConfigs MissionConfigs => MissionBuildingController.MainController.MissionSelected!;

    private DebugUIController View => Controller!.DebugUIController!;

    private DebugUISliderController S(DebugSlider id) => View.Slider(id);

    public override void OnGameplayStarted()
    {
        View.DebugRoot.SetActive(false);
        View.DebugButton?.SetActive(false);
        View.CheatButton?.SetActive(false);
        BeginListeningToDebugUIEvents();
    }

    public override void OnGameplayEnded()
    {
        EndListeningToDebugUIEvents();
        EndListeningToDebugUISliderEvents();
    }

    public void BeginListeningToDebugUIEvents()
    {
        EndListeningToDebugUIEvents();
        var v = View;
        v.DebugButtonDidPress += DebugButtonPressed;
        v.BackButtonDidPress += BackButtonPressed;
        v.ReloadButtonDidPress += ReloadButtonPressed;
        ListenToCameraButtons(v, true);
    }

    public void EndListeningToDebugUIEvents()
    {
        if (Controller?.DebugUIController is not { } v)
            return;
        v.DebugButtonDidPress -= DebugButtonPressed;
        v.BackButtonDidPress -= BackButtonPressed;
        v.ReloadButtonDidPress -= ReloadButtonPressed;
        ListenToCameraButtons(v, false);
    }

    public void BeginListeningToDebugUISliderEvents()
    {
        if (slidersListening)
            return;
        for (var i = 0; i < handlers.Length; i++)
            View.Slider((DebugSlider)i).SliderValueDidChange += handlers[i];
        slidersListening = true;
    }

    public void EndListeningToDebugUISliderEvents()
    {
        if (!slidersListening || Controller?.DebugUIController is not { } v)
            return;
        for (var i = 0; i < handlers.Length; i++)
            v.Slider((DebugSlider)i).SliderValueDidChange -= handlers[i];
        slidersListening = false;
    }

    /// <summary>Opens the panel (a fresh copy, every slider filled) or closes it, keeping the copy.</summary>
    public void DebugButtonPressed(DebugUIController sender)
    {
        EndListeningToDebugUISliderEvents();
        var opening = !View.DebugRoot.ActiveSelf;
        if (opening)
        {
            BeginListeningToDebugUISliderEvents();
            SetupDebugUI();
            View.AircraftRoot.SetActive(false);
        }
        View.DebugRoot.SetActive(opening);
    }

    /// <summary>Drops the copy and closes the panel.</summary>
    public void BackButtonPressed(DebugUIController sender)
    {
        CustomMissionConfigs = null;
        View.DebugRoot.SetActive(false);
        View.AircraftRoot.SetActive(true);
    }

    /// <summary>Flies the edited copy in place of the selected mission. Without a copy there is nothing to fly.</summary>
    public void ReloadButtonPressed(DebugUIController sender)
    {
        var copy = CustomMissionConfigs;
        if (copy == null)
            return;
        // A scenery with no runway for the licence, or a runway without a glide path, cannot be flown.
        if (AirstripConfigs.Count == 0 || GlidepathConfigs.Count == 0)
        {
            World.Current.Log.Warning($"tuning panel: {copy.Scenario.Name} has no runway and glide path for {copy.LicenseSet}; nothing to reload");
            return;
        }
        var hub = Controller!;
        hub.Pause = false;
        hub.StopGameplayBehaviour();
        RefreshCustomMissionConfigs();
        var builder = MissionBuildingController.MainController;
        var selected = builder.MissionSelected;
        if (builder.Missions is { } missions)
            for (var i = 0; i < missions.Count; i++)
                if (ReferenceEquals(missions[i], selected))
                {
                    missions[i] = copy;
                    break;
                }
        builder.MissionSelected = copy;
        GameplayLoader.MainLoader.LoadMission(copy);
    }

    /// <summary>Makes the copy and fills every slider; the listeners are attached, so each value reaches its target.</summary>
    public void SetupDebugUI()
    {
        CustomMissionConfigs = MissionBuildingController.MainController.GetCopyOfMission(MissionConfigs);
        SetAircraftRange(1, GameConstants.MainConstants.ActiveLicenses.Count, (float)MissionConfigs.LicenseSet);
        SetupSceneryDebugUI();
        SetupLandingDebugUI();
        SetupWeatherDebugUI();
        SetupPanicSystemDebugUI();
        SetupCameraDebugUI();
        SetupAutopilotDebugUI();
        SetupAirplaneDebugUI();
        View.UpdatePage();
        View.SetupControllers();
    }

    /// <summary>Draws the copy's random values anew, as the mission builder would for a fresh mission.</summary>
    public void RefreshCustomMissionConfigs()
    {
        var copy = CustomMissionConfigs!;
        var random = World.Current.Random;
        if (PlayerStatisticsController.MainController.GetLicenseConfigsFromSet(copy.LicenseSet) is { } row)
            copy.Passengers = random.Range(row.passengersMin, row.passengersMax + 1);
        copy.TriggerTimes = random.Range(copy.Damage.PathTriggerRangeMin, copy.Damage.PathTriggerRangeMax + 1);
        copy.WindDirection = random.Value * 360f;
        copy.EngineTorqueDirection = random.Value <= 0.5f ? 1f : -1f;
        copy.WindMagnitudeMax = Between(copy.Weather.WindIntensityRangeMin, copy.Weather.WindIntensityRangeMax, random.Value);
        copy.TurbulenceMagnitudeMax = Between(copy.Weather.TurbulenceIntensityRangeMin, copy.Weather.TurbulenceIntensityRangeMax, random.Value);
    }

    /// <summary>Re-prints every slider with its listeners detached, so no handler runs.</summary>
    private void Redraw()
    {
        EndListeningToDebugUISliderEvents();
        View.UpdatePage();
        View.SetupControllers();
        BeginListeningToDebugUISliderEvents();
    }

    private static float Between(float min, float max, float r) => min + r * (max - min);

    /// <summary>Sets the printed range and the slider's own bounds, then the value.</summary>
    private void SetFullRange(DebugSlider id, float min, float max, float value)
    {
        var s = S(id);
        s.MinValue = min;
        s.MaxValue = max;
        s.MinSliderValue = min;
        s.MaxSliderValue = max;
        s.SetSliderValue(value);
    }

    /// <summary>Sets the printed range only, then the value; the slider's bounds stay as laid out.</summary>
    private void SetTitleRange(DebugSlider id, float min, float max, float value)
    {
        var s = S(id);
        s.MinValue = min;
        s.MaxValue = max;
        s.SetSliderValue(value);
    }
}
