/*
 * Checks the developer tools without flying: the launcher's mission file, the debug slider, the
 * frame-rate measure with its licence values, and the cipher check. A mission file passes through
 * three stages, each tested apart: Parse refuses unknown fields and values by throwing, Problem
 * compares the names with the known runways and glide paths and returns a reason or null, and
 * Apply copies the values into a mission. The slider and the frame-rate tests need a World, made
 * first and disposed at the end.
 */
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.DevTools;

/// <summary>The launcher's mission file, the panel's slider and the frame-rate measure, without a flight.</summary>
public sealed class DevToolsTests
{
    /// <summary>
    /// Two sceneries with one runway each, so a runway that exists can still be wrong for the
    /// scenery chosen.
    /// </summary>
    private static readonly AirstripConfigs[] Runways =
    [
        new() { ScenarioName = "SanFrancisco", Name = "Runway_City_3_L", LicenseSet = LicenseSet.LicenseE },
        new() { ScenarioName = "Alps", Name = "Runway_Valley", LicenseSet = LicenseSet.LicenseC },
    ];

    private static readonly GlidepathConfigs[] Glidepaths =
    [
        new() { ScenarioName = "SanFrancisco", AirstripName = "Runway_City_3_L", Name = "Glidepath_0_easy" },
        new() { ScenarioName = "Alps", AirstripName = "Runway_Valley", Name = "Glidepath_1" },
    ];

    /// <summary>
    /// Fields left out take defaults: the second row names no scenery, so Runway_Valley is looked
    /// up in SanFrancisco and refused, although Alps has it. The third fails the same way, as
    /// Glidepath_1 belongs to the Alps runway.
    /// </summary>
    [Theory]
    [InlineData("""{ "scenario": "Atlantis" }""", "unknown scenery 'Atlantis'")]
    [InlineData("""{ "runway": "Runway_Valley" }""", "unknown runway 'Runway_Valley' in SanFrancisco")]
    [InlineData("""{ "glidepath": "Glidepath_1" }""", "unknown glide path 'Glidepath_1'")]
    [InlineData("""{ "scenario": "Alps", "runway": "Runway_Valley", "glidepath": "Glidepath_1", "windZoneTop": 50 }""", "windZoneTop lies below")]
    [InlineData("""{ "fogColor": [1, 2] }""", "fogColor needs three numbers")]
    [InlineData("""{ "licence": "None" }""", "licence None")]
    public void A_mission_file_naming_an_unknown_scenery_runway_or_path_is_refused_by_name(string json, string reason)
    {
        var problem = DebugMissionValues.Parse(json, "test.json").Problem(Runways, Glidepaths);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// These fail earlier than the rows above, while parsing: a misspelt field, a licence name that
    /// does not exist, and a number where the name of a sky belongs. The message carries the file's
    /// name as well as the field's.
    /// </summary>
    [Theory]
    [InlineData("""{ "runwy": "Runway_City_3_L" }""", "runwy")]
    [InlineData("""{ "licence": "LicenseZ" }""", "licence")]
    [InlineData("""{ "sky": 3 }""", "sky")]
    public void An_unknown_field_or_value_is_refused_by_name(string json, string named)
    {
        var e = Assert.Throws<FormatException>(() => DebugMissionValues.Parse(json, "test.json"));
        Assert.Contains(named, e.Message);
        Assert.Contains("test.json", e.Message);
    }

    [Fact]
    public void A_valid_file_flies_every_value_it_sets()
    {
        // The _about note is accepted although it sets nothing, unlike the misspelt field in the
        // test above.
        var v = DebugMissionValues.Parse("""
            { "_about": "note", "licence": "LicenseC", "scenario": "Alps", "runway": "Runway_Valley", "glidepath": "Glidepath_1",
              "gearFailure": true, "engineAngle": 3, "pathTrigger": 2, "pathDuration": 4, "windIntensity": 9, "sky": "Sky05",
              "fogColor": [255, 0, 51], "rainIntensity": 800 }
            """, "test.json");
        Assert.Null(v.Problem(Runways, Glidepaths));
        var mission = new MissionConfigs { Scenario = new ScenarioConfigs(), Damage = new DamageConfigs(), Weather = new WeatherConfigs() };
        GameplayTester.Apply(v, mission);
        Assert.Equal(("Alps", "Runway_Valley", "Glidepath_1"), (mission.Scenario.Name, mission.Scenario.AirstripName, mission.Scenario.GlidepathName));
        Assert.Equal(MissionPackSet.Alps, mission.MissionPackSet);
        // The file has no switch for the engine or path failure; giving an angle, or a trigger and
        // duration, is what turns them on.
        Assert.True(mission.Damage.Gear && mission.Damage.HasEngineFailure && mission.Damage.HasPathFailure);
        // A single pathTrigger of 2 fills both ends of the range, which leaves nothing to chance,
        // and the number of triggers too.
        Assert.Equal((2, 2, 2), (mission.Damage.PathTriggerRangeMin, mission.Damage.PathTriggerRangeMax, mission.TriggerTimes));
        Assert.Equal((9f, 9f), (mission.Weather.WindIntensityRangeMax, mission.WindMagnitudeMax));
        Assert.Equal(SkySet.Sky05, mission.Weather.SkySet);
        // Fog channels are written from 0 to 255 and divided by 255, so 51 becomes 0.2; alpha is
        // always 1 here.
        Assert.Equal(new Color(1f, 0f, 0.2f, 1f), mission.Weather.FogColor);
        Assert.Equal(800f, mission.Weather.RainIntensityRangeMax);
    }

    [Fact]
    public void The_shipped_launcher_file_parses()
    {
        var text = File.ReadAllText(Path.Combine(GameWorld.ContentRoot, "devtools", "mission-test.json"));
        var v = DebugMissionValues.Parse(text, "mission-test.json");
        // A licence of None would parse but be refused by Problem, so the shipped file has to name
        // a real one.
        Assert.NotEqual(LicenseSet.None, v.Licence);
    }

    [Fact]
    public void Slider_clamps_values_from_code_and_rounds_drags_to_its_increment()
    {
        using var world = new World();
        var s = new GameObject("s").AddComponent<DebugUISliderController>(c =>
        {
            c.MinSliderValue = 0;
            c.MaxSliderValue = 1;
            c.IncrementOffset = 0.01f;
            c.UnlimitedSteps = true;
        });
        var label = new GameObject("l").AddComponent<UiLabel>();
        s.CurrentValueLabel = label;
        var raised = 0;
        s.SliderValueDidChange += _ => raised++;

        s.SetSliderValue(3f);
        Assert.Equal(1f, s.CurrentValue);
        Assert.True(raised >= 1);
        // A value set from code is clamped but not rounded: 0.126 is kept as it is, and only the
        // label shows it as 0.13.
        s.SetSliderValue(0.126f);
        Assert.Equal(0.126f, s.CurrentValue);
        Assert.Equal(0.13f.ToString("F2", CultureInfo.CurrentCulture), label.Text);
        // This is the path a drag takes, and it does round: 0.3333 goes to the nearest multiple of
        // 0.01, which is 0.33.
        s.ValueChanged(0.3333f);
        Assert.Equal(0.33f, s.CurrentValue);
        raised = 0;
        s.SetSliderValue(1f);
        s.OnIncreaseSliderValueButtonClicked();
        Assert.Equal(1f, s.CurrentValue);
        // One change comes from setting the value and another from the press, although the press
        // leaves it at 1.
        Assert.True(raised >= 2, "a press at the bound still raises the change");
    }

    /// <summary>
    /// Steps of 1, 0.1, 0.01 and 0.001 get as many decimals as they need; 0.5 is none of these and
    /// falls back to four.
    /// </summary>
    [Theory]
    [InlineData(1f, "{0:F0}")]
    [InlineData(0.1f, "{0:F1}")]
    [InlineData(0.01f, "{0:F2}")]
    [InlineData(0.001f, "{0:F3}")]
    [InlineData(0.5f, "{0:F4}")]
    public void Slider_format_follows_its_increment(float increment, string format)
    {
        using var world = new World();
        var s = new GameObject("s").AddComponent<DebugUISliderController>(c => c.IncrementOffset = increment);
        Assert.Equal(format, s.GetNumericFormatFromOffset());
    }

    [Fact]
    public void Frame_rate_finishes_an_interval_only_after_it_has_passed_and_licences_keep_their_panic_values()
    {
        using var world = new World();
        var info = new GameObject("info").AddComponent<BuildInfo>();
        info.Initialize();
        // These calls end at 24 × 0.02 = 0.48 s, still within the interval, so each one returns an
        // empty text while being counted as a frame.
        for (var i = 0; i < 24; i++)
        {
            world.Tick(0.02f);
            Assert.Equal("", info.CalculateFPS());
        }
        // Time passes here without a call, up to 30 × 0.02 = 0.6 s, so the next call is the one
        // that closes the interval.
        for (var i = 0; i < 6; i++)
            world.Tick(0.02f);
        var text = info.CalculateFPS();
        // 24 frames counted, then the 25th call lands 0.6 s after the start.
        Assert.Equal(25f / 0.6f, info.Fps, 1);
        Assert.Equal(info.Fps.ToString("f2", CultureInfo.CurrentCulture), text);

        Assert.Null(info.GetDebugLicenseParameterValue(LicenseSet.LicenseA, DebugParameterSet.UpDown));
        // A value for None is dropped, and the second value for the same licence replaces the
        // first, as the reads below show.
        info.SetDebugLicenseParameterValue(LicenseSet.None, DebugParameterSet.UpDown, 1f);
        info.SetDebugLicenseParameterValue(LicenseSet.LicenseA, DebugParameterSet.UpDown, 1f);
        info.SetDebugLicenseParameterValue(LicenseSet.LicenseA, DebugParameterSet.UpDown, 2f);
        Assert.Null(info.GetDebugLicenseParameterValue(LicenseSet.None, DebugParameterSet.UpDown));
        Assert.Equal(2f, info.GetDebugLicenseParameterValue(LicenseSet.LicenseA, DebugParameterSet.UpDown));
    }

    [Fact]
    public void Cipher_check_round_trips_and_rejects_empty_input()
    {
        using var world = new World();
        TestWP8Cryptography.RunCheck();
        // RunCheck reports only through the log, so its result is read back from the recent
        // entries.
        var lines = world.Log.Recent.Select(e => e.Message).ToList();
        Assert.Contains("Original:   " + TestWP8Cryptography.SampleText, lines);
        Assert.Contains("Round Trip: " + TestWP8Cryptography.SampleText, lines);
        // Both lengths are ones AES accepts, so the first refusal below can only come from the
        // empty text, and the second from the empty vector.
        var key = new byte[32];
        var iv = new byte[16];
        Assert.Throws<ArgumentNullException>(() => TestWP8Cryptography.EncryptStringToBytes_Aes("", key, iv));
        Assert.Throws<ArgumentNullException>(() => TestWP8Cryptography.DecryptStringFromBytes_Aes([1], key, []));
    }
}
