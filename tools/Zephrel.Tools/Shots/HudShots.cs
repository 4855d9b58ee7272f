/*
 * Makes its pictures by simulated play: Load ticks the mission scene until the briefing has its
 * mission, and Fly presses Play and lets a Pilot work the keys until a test on the current
 * CockpitView holds. The table pairs each picture with such a test, and some shots follow the
 * flight with a Tap for a view change, the pause board or the quit question. Both waits are
 * bounded, and a wait that runs out raises no error, so the shot then shows whatever state was
 * reached.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Shots;

/// <summary>
/// The briefing, the cockpit in each view and phase, the pause board and both end-game screens, reached by playing:
/// a test pilot flies the launcher's mission with the player's keys, off screen, until the moment of the shot.
/// </summary>
public sealed class HudShots : IShotTable
{
    private const string Scene = "MissionTest";
    /// <summary>
    /// Simulated seconds per tick, so the limits below count game time and not real time: 60 s is
    /// about 1,800 ticks and 300 s about 9,000.
    /// </summary>
    private const float Frame = 1f / 30f;

    public IEnumerable<Shot> Shots
    {
        get
        {
            yield return new Shot("hud-briefing", Scene, Seconds: 0.3f, Arrange: w => Load(w));
            yield return new Shot("hud-approach", Scene, Seconds: 0.3f, Arrange: w => Fly(w, Pilot.Careful, v => v.Time > 25f));
            yield return new Shot("hud-flaps-offered", Scene, Seconds: 0.6f, Arrange: w => Fly(w, Pilot.Careful with { LowersFlaps = false }, v => v.FlapsOffered));
            yield return new Shot("hud-gear-offered", Scene, Seconds: 0.6f, Arrange: w => Fly(w, Pilot.Careful with { LowersGear = false }, v => v.GearOffered));
            // GearOffered is false before the offer as well as after it is answered, so the height
            // and the 30 s bound are needed to pick out the end of the approach.
            yield return new Shot("hud-short-final", Scene, Seconds: 0.3f, Arrange: w => Fly(w, Pilot.Careful, v => v.GearOffered == false && v.Altitude < 40f && v.Time > 30f));
            yield return new Shot("hud-rollout", Scene, Seconds: 0.5f, Arrange: w => Fly(w, Pilot.Careful, v => v.OnGround));
            yield return new Shot("hud-light-view", Scene, Seconds: 0.8f, Arrange: w => { Fly(w, Pilot.Careful, v => v.Time > 30f); Tap(w, Key.C); });
            // Each tap of C steps the view once from the cockpit view Load restores, so this shot
            // goes one step further than the light view.
            yield return new Shot("hud-chase-view", Scene, Seconds: 0.8f, Arrange: w => { Fly(w, Pilot.Careful, v => v.Time > 30f); Tap(w, Key.C); Tap(w, Key.C); });
            yield return new Shot("hud-pause", Scene, Seconds: 0.5f, Arrange: w => { Fly(w, Pilot.Careful, v => v.Time > 20f); Tap(w, Key.P); });
            // The test ignores the CockpitView it is given and searches the world instead.
            yield return new Shot("hud-assist", Scene, Seconds: 0.5f, Arrange: w => Fly(w, Pilot.Careful with { HeightBias = 150f }, _ => AssistFlies(w)));
            yield return new Shot("hud-quit-question", Scene, Seconds: 0.5f, Arrange: w => { Fly(w, Pilot.Careful, v => v.Time > 20f); Tap(w, Key.Escape); });
            yield return new Shot("hud-tutorial-hint", Scene, Seconds: 1f, Arrange: w => Fly(w, Pilot.Careful with { LowersFlaps = false }, v => v.FlapsOffered, exam: true));
            yield return new Shot("hud-tutorial-hint-spanish", Scene, Seconds: 1f, Arrange: w =>
            {
                Localization.Language = "Spanish";
                Fly(w, Pilot.Careful with { LowersFlaps = false }, v => v.FlapsOffered, exam: true);
            });
            yield return new Shot("hud-4x3", Scene, 1024, 768, 0.3f, w => Fly(w, Pilot.Careful, v => v.Time > 40f));
            yield return new Shot("hud-21x9", Scene, 2560, 1080, 0.3f, w => Fly(w, Pilot.Careful, v => v.Time > 40f));
            // The report shots that fly Careful share one arrangement and differ only in Seconds,
            // from 1.2 to 24, which picks the stage of the report.
            yield return new Shot("report-passengers", Scene, Seconds: 1.2f, Arrange: w => Fly(w, Pilot.Careful, v => v.Over, untilEndPhase: true));
            yield return new Shot("report-rows", Scene, Seconds: 7f, Arrange: w => Fly(w, Pilot.Careful, v => v.Over, untilEndPhase: true));
            yield return new Shot("report-completed", Scene, Seconds: 16f, Arrange: w => Fly(w, Pilot.Careful, v => v.Over, untilEndPhase: true));
            yield return new Shot("report-perfect", Scene, Seconds: 24f, Arrange: w => Fly(w, Pilot.Careful, v => v.Over, untilEndPhase: true));
            yield return new Shot("report-failed", Scene, Seconds: 2f, Arrange: w => Fly(w, Pilot.HandsOff with { LowersGear = false }, v => v.Over, untilEndPhase: true));
        }
    }

    /// <summary>
    /// Looks before it ticks, so a world with its mission already loaded is returned as it stands.
    /// Null means that 60 s passed without a loaded briefing, or that the world has no
    /// GameplayController.
    /// </summary>
    internal static GameplayController? Load(World world)
    {
        // Every shot starts in the cockpit view, whatever the shot before left stored.
        world.Preferences.DeleteKey(InGameViewSetExtensions.CameraViewKey);
        for (var t = 0f; t < 60f; t += Frame)
        {
            if (world.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true })
                return world.FindObjectOfType<GameplayController>();
            world.Tick(Frame);
        }
        return null;
    }

    /// <summary>Presses Play and lets the pilot fly, without drawing, until <paramref name="until"/> holds.</summary>
    internal static void Fly(World world, Pilot pilot, Func<CockpitView, bool> until, bool untilEndPhase = false, bool exam = false)
    {
        if (Load(world) is not { } hub)
            return;
        // The first licence exam, which brings the instructor's hints: the launcher's mission flown as that exam.
        if (exam && MissionBuildingController.MainController.MissionSelected is { } mission)
            mission.IsLicenseMission = true;
        // The exam flag must be set by now, before Play starts the mission. The readout is taken
        // only once Play has been pressed, since the right side of the test runs last.
        if (!BriefingHands.PressPlay(world, Frame) || hub.InGameUIController is not ICockpitReadout screen)
            return;
        var hands = pilot.Begin(world.Input, 1);
        CockpitView? last = null;
        for (var t = 0f; t < 300f; t += Frame)
        {
            // The view before is handed back in for comparison; it is null on the first pass.
            var view = CockpitView.Read(hub, screen, last, t);
            last = view;
            // Tested before the pilot acts, so no further key is pressed in the state to be
            // pictured. With untilEndPhase both conditions must hold in the same pass.
            if (until(view) && (!untilEndPhase || hub.IsEndGamePhase))
                break;
            hands.Act(view, Frame);
            world.Tick(Frame);
        }
        // The loop can end with the pilot's keys still down. They are let go here, and the tick
        // after it lets the game see that, so a Tap that follows starts from an idle keyboard.
        foreach (var key in Enum.GetValues<Key>())
            world.Input.ReleaseKey(key);
        world.Tick(Frame);
    }

    // The picture waits for the assist to take over from a pilot who stays far above the path.
    private static bool AssistFlies(World world) => world.FindObjectOfType<AirplaneAutopilotController>() is { Valid: true };

    /// <summary>
    /// Each half of the tap gets its own tick: one in which the game sees the key down, one in
    /// which it sees it up. Without the second, two taps in a row would look like one long press.
    /// </summary>
    internal static void Tap(World world, Key key)
    {
        world.Input.PressKey(key);
        world.Tick(Frame);
        world.Input.ReleaseKey(key);
        world.Tick(Frame);
    }
}
