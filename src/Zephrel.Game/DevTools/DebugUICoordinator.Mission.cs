/*
 * Lets the panel reshape a mission by editing CustomMissionConfigs while MissionConfigs keeps the
 * values the flight started from. RegisterMissionHandlers links each slider to a write on the
 * copy, and the three Setup methods fill the sliders from the mission and, where there is one,
 * from the running flight. Scenery, runway and glide path form a chain: AirstripConfigs and
 * GlidepathConfigs hold the choices for the current selection, the sliders are indexes into them,
 * and a change higher up rebuilds the lists below it. Without a copy the handlers do nothing. The
 * choices of aircraft, scenery, runway, glide path and sky also call Redraw after a change.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.DevTools;

// The mission-shaping sliders: aircraft, scenery, runway, glide path, failures and weather. They edit the copy only.
public sealed partial class DebugUICoordinator
{
    /// <summary>The sliders whose value collapses one range of the copy to the shown value.</summary>
    private static readonly (DebugSlider Id, Action<MissionConfigs, float> Write)[] CollapsedRanges =
    [
        (DebugSlider.EngineCooldown, (c, v) => c.Damage.EngineTorqueCooldownRangeMin = c.Damage.EngineTorqueCooldownRangeMax = v),
        (DebugSlider.EngineAngle, (c, v) => c.Damage.EngineTorqueAngleRangeMin = c.Damage.EngineTorqueAngleRangeMax = v),
        (DebugSlider.PathFailureDuration, (c, v) => c.Damage.PathDurationRangeMin = c.Damage.PathDurationRangeMax = v),
        (DebugSlider.PathFailureTrigger, (c, v) => c.Damage.PathTriggerRangeMin = c.Damage.PathTriggerRangeMax = (int)MathF.Floor(v)),
        (DebugSlider.FogDensity, (c, v) => c.Weather.FogDensityRangeMin = c.Weather.FogDensityRangeMax = v),
        (DebugSlider.FogStartDistance, (c, v) => c.Weather.FogStartDistanceRangeMin = c.Weather.FogStartDistanceRangeMax = v),
        (DebugSlider.FogEndDistance, (c, v) => c.Weather.FogEndDistanceRangeMin = c.Weather.FogEndDistanceRangeMax = v),
        (DebugSlider.RainDensity, (c, v) => c.Weather.RainIntensityRangeMin = c.Weather.RainIntensityRangeMax = v),
        (DebugSlider.TurbulenceDelay, (c, v) => c.Weather.TurbulenceDelayRangeMin = c.Weather.TurbulenceDelayRangeMax = v),
        (DebugSlider.TurbulenceMinimumIntensity, (c, v) => c.Weather.TurbulenceIntensityRangeMin = v),
        (DebugSlider.TurbulenceMaximumIntensity, (c, v) => c.Weather.TurbulenceIntensityRangeMax = v),
        (DebugSlider.TurbulenceDuration, (c, v) => c.Weather.TurbulenceDurationRangeMin = c.Weather.TurbulenceDurationRangeMax = v),
        (DebugSlider.WindIntensity, (c, v) => c.Weather.WindIntensityRangeMin = c.Weather.WindIntensityRangeMax = v),
        (DebugSlider.WindZoneBottom, (c, v) => c.Weather.WindZoneBottomRangeMin = c.Weather.WindZoneBottomRangeMax = v),
        (DebugSlider.WindZoneTop, (c, v) => c.Weather.WindZoneTopRangeMin = c.Weather.WindZoneTopRangeMax = v),
    ];

    /// <summary>The failure switches: title, read from the mission, written to the copy.</summary>
    private static readonly (DebugSlider Id, string Title, Func<DamageConfigs, bool> Read, Action<DamageConfigs, bool> Write)[] FailureFlags =
    [
        (DebugSlider.FlapsFailure, "Flaps failure", d => d.Flaps, (d, on) => d.Flaps = on),
        (DebugSlider.PitchFailure, "Pitch Display failure", d => d.PitchDisplay, (d, on) => d.PitchDisplay = on),
        (DebugSlider.RollFailure, "Roll Display failure", d => d.RollDisplay, (d, on) => d.RollDisplay = on),
        (DebugSlider.AltitudeFailure, "Altitude Indicator failure", d => d.AltitudeIndicator, (d, on) => d.AltitudeIndicator = on),
        (DebugSlider.WindFailure, "Wind Indicator failure", d => d.WindIndicator, (d, on) => d.WindIndicator = on),
        (DebugSlider.GearFailure, "Gear failure", d => d.Gear, (d, on) => d.Gear = on),
    ];

    /// <summary>
    /// Assigns one handler per slider id, either a method of its own or a small function built from
    /// a table row. Adding a row to a table is enough to have its slider handled.
    /// </summary>
    private void RegisterMissionHandlers()
    {
        handlers[(int)DebugSlider.Aircraft] = aircraftValueChanged;
        handlers[(int)DebugSlider.Scenario] = scenarioValueChanged;
        handlers[(int)DebugSlider.Runway] = runwayValueChanged;
        handlers[(int)DebugSlider.Glidepath] = glidepathValueChanged;
        handlers[(int)DebugSlider.SkyDome] = skyDomeValueChanged;
        // The three fog sliders share one method; the number picks the colour channel: 0 red, 1
        // green, 2 blue.
        handlers[(int)DebugSlider.FogColorR] = s => FogColorValueChanged(s, 0);
        handlers[(int)DebugSlider.FogColorG] = s => FogColorValueChanged(s, 1);
        handlers[(int)DebugSlider.FogColorB] = s => FogColorValueChanged(s, 2);
        // Setting both ends of a range to v leaves only v to choose from. The two turbulence
        // intensity rows differ: each sets one end, so those two sliders still describe a real
        // range. The path trigger is a whole number and is floored, so 2.7 is stored as 2.
        foreach (var (id, write) in CollapsedRanges)
            handlers[(int)id] = s => { if (CustomMissionConfigs is { } c) write(c, s.CurrentValue); };
        foreach (var (id, title, _, write) in FailureFlags)
            handlers[(int)id] = s =>
            {
                if (CustomMissionConfigs is not { } c) return;
                // Only exactly 0 counts as off; 1 and values in between switch the failure on.
                var on = s.CurrentValue != 0f;
                write(c.Damage, on);
                // The title carries the state, for example "Gear failure : [True]", so it has to
                // be rebuilt on each change.
                s.Title = FlagTitle(title, on);
            };
    }

    public void SetAircraftRange(float min, float max, float value) => SetFullRange(DebugSlider.Aircraft, min, max, value);
    public void SetScenarioRange(float min, float max, float value) => SetFullRange(DebugSlider.Scenario, min, max, value);
    /// <summary>
    /// An empty list gives a maximum of -1 (count 0 minus 1). Raising it to the minimum yields a
    /// range of 0 to 0 instead of a reversed one; the glide path range does the same.
    /// </summary>
    public void SetRunwayRange(float min, float max, float value) => SetFullRange(DebugSlider.Runway, min, MathF.Max(min, max), value);
    public void SetGlidepathRange(float min, float max, float value) => SetFullRange(DebugSlider.Glidepath, min, MathF.Max(min, max), value);
    public void SetSkyDomeRange(float min, float max, float value) => SetFullRange(DebugSlider.SkyDome, min, max, value);

    /// <summary>
    /// Places the three scenery sliders on the mission's own scenery, runway and glide path. The
    /// lists are built first because both the indexes and the ranges come from them.
    /// </summary>
    private void SetupSceneryDebugUI()
    {
        var scenario = MissionConfigs.Scenario;
        AirstripConfigs = RefreshRunwayList(scenario.Name, MissionConfigs.LicenseSet);
        GlidepathConfigs = RefreshGlidepathList(scenario.Name, scenario.AirstripName);
        var packs = GameConstants.MainConstants.ActiveMissionPacks;
        // The scenario is stored as a name and the packs are compared by their text form. A search
        // that finds nothing gives -1, which becomes 0, the first entry; the two searches below
        // fall back in the same way.
        var pack = Math.Max(0, IndexOf(packs, p => p.ToString() == scenario.Name));
        // The indexes are worked out before any slider is set, since the change handlers may
        // replace these lists.
        var runway = Math.Max(0, AirstripConfigs.FindIndex(a => a.ScenarioName == scenario.Name && a.Name == scenario.AirstripName));
        var glidepath = Math.Max(0, GlidepathConfigs.FindIndex(g => g.ScenarioName == scenario.Name && g.AirstripName == scenario.AirstripName && g.Name == scenario.GlidepathName));
        SetScenarioRange(0, packs.Count - 1, pack);
        SetRunwayRange(0, AirstripConfigs.Count - 1, runway);
        // The glide path goes last because runwayValueChanged rebuilds the glide path list and
        // sets its slider to 0. Placed earlier, the mission's own glide path would be lost.
        SetGlidepathRange(0, GlidepathConfigs.Count - 1, glidepath);
    }

    /// <summary>
    /// Fills the engine, instrument and path failure sliders. Their limits come from the mission,
    /// so how far a slider can travel depends on the mission being flown.
    /// </summary>
    private void SetupLandingDebugUI()
    {
        var damage = MissionConfigs.Damage;
        var random = World.Current.Random;
        SetTitleRange(DebugSlider.EngineCooldown, damage.EngineTorqueCooldownRangeMin, damage.EngineTorqueCooldownRangeMax, 0f);
        // Prefers the angle of the engine failure present on the aircraft; with no aircraft or no
        // such component it falls back to the low end of the mission's range.
        var torque = Controller!.AirplaneController?.GetComponent<EngineFailure>()?.TorqueAngle ?? damage.EngineTorqueAngleRangeMin;
        SetTitleRange(DebugSlider.EngineAngle, damage.EngineTorqueAngleRangeMin, damage.EngineTorqueAngleRangeMax, torque);
        // Gear is left out of this loop because SetupWeatherDebugUI sets that slider, although its
        // handler is registered with the other flags.
        foreach (var (id, _, read, _) in FailureFlags)
            if (id != DebugSlider.GearFailure)
                SetFullRange(id, 0, 1, read(damage) ? 1 : 0);
        // The opening value depends on a random number and not on the flight, so reopening the
        // panel can show another duration for the same mission.
        SetTitleRange(DebugSlider.PathFailureDuration, damage.PathDurationRangeMin, damage.PathDurationRangeMax,
            Between(damage.PathDurationRangeMin, damage.PathDurationRangeMax, random.Value));
        // The path trigger is drawn in the same spirit, but as a whole number.
        SetTitleRange(DebugSlider.PathFailureTrigger, damage.PathTriggerRangeMin, damage.PathTriggerRangeMax,
            random.Range(damage.PathTriggerRangeMin, damage.PathTriggerRangeMax + 1));
    }

    /// <summary>
    /// Mixes three sources: the renderer for fog density, the weather controller for turbulence and
    /// wind, and the mission for the rest.
    /// </summary>
    private void SetupWeatherDebugUI()
    {
        var weather = MissionConfigs.Weather;
        var render = World.Current.Render;
        // May be null; each value taken from it then falls back to the low end of the matching
        // mission range.
        var live = Controller!.WeatherController;
        // The range is fixed here and not taken from the mission, so the renderer's density can be
        // shown even outside the mission's own limits.
        SetTitleRange(DebugSlider.FogDensity, 1e-7f, 1f, render.FogDensity);
        // The renderer's fog has no start and end distances: the mission's own nearer ends stand for them.
        SetTitleRange(DebugSlider.FogStartDistance, weather.FogStartDistanceRangeMin, weather.FogStartDistanceRangeMax, weather.FogStartDistanceRangeMin);
        SetTitleRange(DebugSlider.FogEndDistance, weather.FogEndDistanceRangeMin, weather.FogEndDistanceRangeMax, weather.FogEndDistanceRangeMin);
        // The configuration keeps channels as fractions and the sliders show them up to 255: a red
        // of 0.2 appears as 51. FogColorValueChanged divides by the slider's maximum to get back,
        // so the two scales must agree.
        SetFullRange(DebugSlider.FogColorR, 0, 255, weather.FogColor.R * 255f);
        SetFullRange(DebugSlider.FogColorG, 0, 255, weather.FogColor.G * 255f);
        SetFullRange(DebugSlider.FogColorB, 0, 255, weather.FogColor.B * 255f);
        // The slider value is the numeric value of the SkySet member, which skyDomeValueChanged
        // casts back.
        SetSkyDomeRange(1, 9, (float)weather.SkySet);
        SetTitleRange(DebugSlider.RainDensity, weather.RainIntensityRangeMin, weather.RainIntensityRangeMax, weather.RainIntensityRangeMin);
        SetTitleRange(DebugSlider.GearFailure, 0, 1, MissionConfigs.Damage.Gear ? 1 : 0);
        SetTitleRange(DebugSlider.TurbulenceDelay, weather.TurbulenceDelayRangeMin, weather.TurbulenceDelayRangeMax, live?.TurbulenceDelay ?? weather.TurbulenceDelayRangeMin);
        // Both intensity sliders get the same fixed span, so either end can be moved beyond what
        // the mission configured.
        SetTitleRange(DebugSlider.TurbulenceMinimumIntensity, 0, 35, weather.TurbulenceIntensityRangeMin);
        SetTitleRange(DebugSlider.TurbulenceMaximumIntensity, 0, 35, weather.TurbulenceIntensityRangeMax);
        SetTitleRange(DebugSlider.TurbulenceDuration, weather.TurbulenceDurationRangeMin, weather.TurbulenceDurationRangeMax, live?.TurbulenceDuration ?? weather.TurbulenceDurationRangeMin);
        SetTitleRange(DebugSlider.WindIntensity, weather.WindIntensityRangeMin, weather.WindIntensityRangeMax, live?.WindMagnitudeMax ?? weather.WindIntensityRangeMin);
        SetTitleRange(DebugSlider.WindZoneBottom, weather.WindZoneBottomRangeMin, weather.WindZoneBottomRangeMax, live?.BadWeatherZoneRangeBottom ?? weather.WindZoneBottomRangeMin);
        SetTitleRange(DebugSlider.WindZoneTop, weather.WindZoneTopRangeMin, weather.WindZoneTopRangeMax, live?.BadWeatherZoneRangeTop ?? weather.WindZoneTopRangeMin);
    }

    /// <summary>Runways of one scenery flown with one licence, in catalogue order; the panel's own copies.</summary>
    public List<AirstripConfigs> RefreshRunwayList(string selectedScenarioName, LicenseSet licenseSet)
    {
        // A missing catalogue is treated as empty. Each match becomes a new object with only the
        // listed fields, so changing an entry of the result leaves the catalogue row as it was.
        var list = new List<AirstripConfigs>();
        foreach (var row in MissionBuildingController.MainController.Airstrips ?? [])
            if (row.ScenarioName == selectedScenarioName && row.LicenseSet == licenseSet)
                list.Add(new AirstripConfigs { Name = row.Name, ScenarioName = row.ScenarioName, LicenseSet = row.LicenseSet, Rating = row.Rating });
        return list;
    }

    /// <summary>Glide paths of one runway, in catalogue order; the panel's own copies.</summary>
    public List<GlidepathConfigs> RefreshGlidepathList(string selectedScenarioName, string selectedRunwayName)
    {
        // Scenery and runway must both match, so a runway of the same name in another scenery
        // contributes nothing.
        var list = new List<GlidepathConfigs>();
        foreach (var row in MissionBuildingController.MainController.Glidepaths ?? [])
            if (row.ScenarioName == selectedScenarioName && row.AirstripName == selectedRunwayName)
                list.Add(new GlidepathConfigs { Name = row.Name, ScenarioName = row.ScenarioName, AirstripName = row.AirstripName, Rating = row.Rating });
        return list;
    }

    /// <summary>
    /// Changes the licence of the copy; the slider value is the numeric value of the licence, and
    /// the cast drops any fraction.
    /// </summary>
    private void aircraftValueChanged(DebugUISliderController s)
    {
        if (CustomMissionConfigs is not { } copy) return;
        var licence = (LicenseSet)(int)s.CurrentValue;
        // Set before the early return, so the title is right even when the selection has not
        // changed.
        s.Title = $"{PlayerStatisticsController.MainController.GetAircraftNameFromLicense(licence)} {licence}";
        // Stops only if mission and copy both hold this licence already. Testing the mission alone
        // would ignore a return to the starting choice: mission 1, copy 3, slider back to 1 must
        // still write 1.
        if (licence == MissionConfigs.LicenseSet && licence == copy.LicenseSet) return;
        copy.LicenseSet = licence;
        Redraw();
    }

    /// <summary>
    /// Writes the new scenery name and restarts the choices below it, as the old runway and glide
    /// path indexes mean nothing in another scenery.
    /// </summary>
    private void scenarioValueChanged(DebugUISliderController s)
    {
        if (CustomMissionConfigs is not { } copy) return;
        var packs = GameConstants.MainConstants.ActiveMissionPacks;
        if (packs.Count == 0) return;
        // The clamp keeps the index inside the list even if the slider's range does not match the
        // number of packs.
        var name = packs[Math.Clamp((int)s.CurrentValue, 0, packs.Count - 1)].ToString();
        s.Title = name;
        // As with the aircraft, both the mission and the copy must match before the change is
        // ignored. This also keeps the mission's own runway from being reset to the first one when
        // the panel opens.
        if (name == MissionConfigs.Scenario.Name && name == copy.Scenario.Name) return;
        copy.Scenario.Name = name;
        // Filters by the copy's licence, so an aircraft picked earlier in the panel decides which
        // runways are offered.
        AirstripConfigs = RefreshRunwayList(name, copy.LicenseSet);
        // Uses the first runway, the one slider position 0 stands for. The lists are refreshed
        // before the ranges because the ranges are computed from their counts.
        GlidepathConfigs = RefreshGlidepathList(name, AirstripConfigs.Count > 0 ? AirstripConfigs[0].Name : "");
        SetRunwayRange(0, AirstripConfigs.Count - 1, 0);
        SetGlidepathRange(0, GlidepathConfigs.Count - 1, 0);
        Redraw();
    }

    /// <summary>
    /// Stores the chosen runway in the copy and offers that runway's glide paths, starting from the
    /// first.
    /// </summary>
    private void runwayValueChanged(DebugUISliderController s)
    {
        if (CustomMissionConfigs is not { } copy) return;
        // With no runways there is nothing to index: the title says so and the copy keeps its
        // runway name.
        if (AirstripConfigs.Count == 0)
        {
            s.Title = "no runway";
            return;
        }
        // Rounds to the nearest entry, so 1.6 selects index 2, whereas the scenery and glide path
        // sliders cut the fraction and would select 1.
        var runway = AirstripConfigs[Math.Clamp(Mathx.RoundToInt(s.CurrentValue), 0, AirstripConfigs.Count - 1)];
        s.Title = runway.Name;
        copy.Scenario.AirstripName = runway.Name;
        // Takes the scenery from the runway entry itself, so the pair used for the search always
        // belongs together.
        GlidepathConfigs = RefreshGlidepathList(runway.ScenarioName, runway.Name);
        SetGlidepathRange(0, GlidepathConfigs.Count - 1, 0);
        Redraw();
    }

    /// <summary>
    /// Last link of the chain: it stores a name and rebuilds no further list.
    /// </summary>
    private void glidepathValueChanged(DebugUISliderController s)
    {
        if (CustomMissionConfigs is not { } copy) return;
        if (GlidepathConfigs.Count == 0)
        {
            s.Title = "no glide path";
            return;
        }
        var glidepath = GlidepathConfigs[Math.Clamp((int)s.CurrentValue, 0, GlidepathConfigs.Count - 1)];
        s.Title = glidepath.Name;
        copy.Scenario.GlidepathName = glidepath.Name;
        Redraw();
    }

    /// <summary>
    /// Follows the aircraft handler's pattern: title first, then the test against mission and copy,
    /// then the write.
    /// </summary>
    private void skyDomeValueChanged(DebugUISliderController s)
    {
        if (CustomMissionConfigs is not { } copy) return;
        var sky = (SkySet)(int)s.CurrentValue;
        s.Title = $"Skydome [{sky}]";
        if (sky == MissionConfigs.Weather.SkySet && sky == copy.Weather.SkySet) return;
        copy.Weather.SkySet = sky;
        Redraw();
    }

    /// <summary>
    /// Replaces one channel of the copy's fog colour and keeps the other three values, alpha
    /// included, so the three sliders can be moved independently.
    /// </summary>
    private void FogColorValueChanged(DebugUISliderController s, int channel)
    {
        if (CustomMissionConfigs is not { } copy) return;
        var c = copy.Weather.FogColor;
        // Scales to a fraction of the slider's maximum: 51 of 255 gives 0.2.
        var v = s.CurrentValue / s.MaxValue;
        copy.Weather.FogColor = channel switch
        {
            0 => new Color(v, c.G, c.B, c.A),
            1 => new Color(c.R, v, c.B, c.A),
            _ => new Color(c.R, c.G, v, c.A),
        };
        // Tints the heading with the whole mixed colour, which serves as a preview.
        if (View.FogColorTitle != null) View.FogColorTitle.Color = copy.Weather.FogColor;
    }

    private static string FlagTitle(string title, bool on) => $"{title} : [{(on ? "True" : "False")}]";

    /// <summary>
    /// Index of the first match, or -1 if there is none, for lists that are seen only through the
    /// read-only interface. The caller has to deal with -1 before using it as an index.
    /// </summary>
    private static int IndexOf<T>(IReadOnlyList<T> list, Func<T, bool> match)
    {
        for (var i = 0; i < list.Count; i++)
            if (match(list[i])) return i;
        return -1;
    }
}
