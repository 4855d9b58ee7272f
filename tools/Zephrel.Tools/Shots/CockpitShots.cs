/*
 * Lists shots of the cockpit, each with an Arrange step that brings a world to the wanted moment.
 * Most steps fly with a test pilot through HudShots.Fly until a condition on the view holds, then
 * press keys and tick the world a little further. FlyMission first loads a mission of its own,
 * while the calibration shots build on Lean, which builds on GearThen. Moments that pass quickly
 * use a Seconds of one sixtieth, so that little time is added after the arrangement.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;
using static Zephrel.Tools.Shots.HudShots;

namespace Zephrel.Tools.Shots;

/// <summary>
/// The cockpit as it moves: panning in a bank, the zoom at flaps-out, the pitch-and-roll panel coming in with the
/// gear, the wind dial in each view, a calibration mid-flight, and the flash of a storm. Played as in the HUD shots.
/// </summary>
public sealed class CockpitShots : IShotTable
{
    private const string Scene = "MissionTest";
    /// <summary>
    /// The fixed step for the ticks made here, so an arrangement advances by the same amounts on
    /// any machine.
    /// </summary>
    private const float Frame = 1f / 30f;

    private const string Windy = """{ "windIntensity": 12, "windDirection": 70, "windZoneBottom": -200, "windZoneTop": 2000 }""";

    private const string Storm = """
        { "sky": "Sky05", "weatherTag": "Rain", "weatherIcon": "Storm_2", "rainIntensity": 900,
          "windIntensity": 6, "windZoneBottom": -200, "windZoneTop": 2000 }
        """;

    public IEnumerable<Shot> Shots
    {
        get
        {
            yield return new Shot("cockpit-level", Scene, Seconds: 1.2f, Arrange: w => HudShots.Fly(w, Pilot.Careful, v => v.Time > 25f));
            // The key is pressed and not released here, so the bank is still being held when the
            // arrangement ends.
            yield return new Shot("cockpit-bank", Scene, Seconds: 1.2f, Arrange: w =>
            {
                HudShots.Fly(w, Pilot.Careful, v => v.Time > 25f);
                w.Input.PressKey(Key.Right);
            });
            yield return new Shot("cockpit-flaps-zoom", Scene, Seconds: 1f / 60f, Arrange: w =>
            {
                // The pilot is told to leave the flaps alone, so that the tap below lowers them
                // and the time since then is known.
                HudShots.Fly(w, Pilot.Careful with { LowersFlaps = false }, v => v.FlapsOffered);
                Tap(w, Key.F);
                RunUntil(w, () => w.FindObjectOfType<AirplaneController>() is { FlapsEnabled: true }, 5f);
                Run(w, 0.35f);
            });
            yield return new Shot("pitchroll-hidden", Scene, Seconds: 0.3f, Arrange: w => HudShots.Fly(w, Pilot.Careful with { LowersGear = false }, v => v.GearOffered));
            // Stops 5.5 seconds after the gear key, against 6.2 seconds in the next shot, to catch
            // the panel on its way in.
            yield return new Shot("pitchroll-arriving", Scene, Seconds: 1f / 60f, Arrange: w => GearThen(w, 3f + 2.2f + 0.3f));
            yield return new Shot("pitchroll-shown", Scene, Seconds: 1f / 60f, Arrange: w => GearThen(w, 3f + 2.2f + 1f));
            yield return new Shot("pitchroll-gone", Scene, Seconds: 3.5f, Arrange: w => HudShots.Fly(w, Pilot.Careful, v => v.OnGround));
            yield return new Shot("wind-full", Scene, Seconds: 0.5f, Arrange: w => FlyMission(w, Windy, 20f));
            yield return new Shot("wind-light", Scene, Seconds: 0.8f, Arrange: w => { FlyMission(w, Windy, 20f); Tap(w, Key.C); });
            // Each tap of C moves one view on, so two taps reach the view after the one in
            // wind-light.
            yield return new Shot("wind-chase", Scene, Seconds: 0.8f, Arrange: w => { FlyMission(w, Windy, 20f); Tap(w, Key.C); Tap(w, Key.C); });
            yield return new Shot("calibration-leaning", Scene, Seconds: 1f / 60f, Arrange: w => Lean(w));
            yield return new Shot("calibration-panel", Scene, Seconds: 0.3f, Arrange: w =>
            {
                Lean(w);
                OpenCalibration(w);
            });
            yield return new Shot("calibration-after", Scene, Seconds: 1f / 60f, Arrange: w =>
            {
                Lean(w);
                OpenCalibration(w).OnInputCalibrationButtonClicked();
                Run(w, 1.5f);
                Tap(w, Key.P);
                Run(w, 2.5f);
            });
            yield return new Shot("storm-dark", Scene, Seconds: 1f / 60f, Arrange: w =>
            {
                FlyMission(w, Storm, 15f);
                // Looked up after FlyMission, which loads the scene. Without a sprite the pattern
                // never matches, and the wait runs its full 20 seconds.
                var sheet = w.FindByName("LightningFlash")?.GetComponent<UiSprite>();
                RunUntil(w, () => sheet is { Alpha: < 0.01f }, 20f);
            });
            yield return new Shot("storm-flash", Scene, Seconds: 1f / 60f, Arrange: w =>
            {
                FlyMission(w, Storm, 15f);
                var sheet = w.FindByName("LightningFlash")?.GetComponent<UiSprite>();
                // Waits for the opposite end of the same sprite's alpha, above 0.45, so the
                // picture falls within a flash.
                RunUntil(w, () => sheet is { Alpha: > 0.45f }, 20f);
            });
        }
    }

    /// <summary>Flies <paramref name="mission"/> (a launcher file's fields) with the careful pilot for <paramref name="seconds"/>.</summary>
    private static void FlyMission(World world, string mission, float seconds)
    {
        // The process id keeps two tool processes from writing the same file.
        var file = Path.Combine(Path.GetTempPath(), $"zephrel-shot-{Environment.ProcessId}.json");
        File.WriteAllText(file, mission);
        // The path is static state that outlasts this world, so it is cleared in the finally block
        // even when loading throws. The file is deleted there too, once Load has returned.
        MissionTestRegistry.MissionFile = file;
        try
        {
            world.Scenes.Load(MissionTestRegistry.SceneName);
            world.Tick(Frame);
            Load(world);
        }
        finally
        {
            MissionTestRegistry.MissionFile = null;
            File.Delete(file);
        }
        HudShots.Fly(world, Pilot.Careful, v => v.Time > seconds);
    }

    /// <summary>The gear lowered the moment it is offered, then <paramref name="seconds"/> of flight.</summary>
    private static void GearThen(World world, float seconds)
    {
        // The pilot must not lower the gear itself, or the seconds would not count from the tap.
        HudShots.Fly(world, Pilot.Careful with { LowersGear = false }, v => v.GearOffered);
        Tap(world, Key.G);
        Run(world, seconds);
    }

    /// <summary>
    /// With the pitch read-out in view (the gear down), the nose pushed down and left there, and the aircraft settled
    /// into its new pitch.
    /// </summary>
    private static void Lean(World world)
    {
        // The same wait as pitchroll-shown, so the panel is in view before the nose moves.
        GearThen(world, 3f + 2.2f + 1f);
        world.Input.PressKey(Key.Up);
        Run(world, 2f);
        world.Input.ReleaseKey(Key.Up);
        Run(world, 1.5f);
    }

    /// <summary>
    /// Taps P, presses the calibration button through its controller, and ticks once before reading
    /// the panel from the coordinator. A missing controller or coordinator throws here.
    /// </summary>
    private static InputCalibrationUIController OpenCalibration(World world)
    {
        Tap(world, Key.P);
        world.FindObjectOfType<InGameUIController>()!.OnCalibrationButtonPressed();
        world.Tick(Frame);
        return world.FindObjectOfType<InGameUICoordinator>()!.CalibrationPanel!;
    }

    /// <summary>
    /// Ticks whole frames, rounding up: 0.35 seconds takes 11 ticks, about 0.37 seconds.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            world.Tick(Frame);
    }

    /// <summary>
    /// Tests the condition before each tick, so nothing runs if it already holds. Running out of
    /// time is not reported, and the shot is then taken as the world stands.
    /// </summary>
    private static void RunUntil(World world, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += Frame)
            world.Tick(Frame);
    }
}
