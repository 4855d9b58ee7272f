/*
 * Checks how GameplayController drives its components, the screen orientation and the time scale.
 * The first StopGameplayBehaviour collects the components below the hub and gives them their
 * Controller; StartGameplayBehaviour then starts them in name order. Tests therefore call stop
 * before start. Recorder components note the callbacks they receive, and the orientation test
 * reads the world's screen service and its log.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class HubTests
{
    private sealed class Recorder : GameplayComponent
    {
        /// <summary>
        /// Shared by all recorders, because the order across components is what matters. It
        /// outlives a single test and has to be cleared before use.
        /// </summary>
        public static readonly List<string> Started = [];
        public int Ended;
        public bool SawStartedFlag;

        public override void OnGameplayStarted() => Started.Add(Name);

        public override void OnGameplayEnded()
        {
            Ended++;
            // Or-assignment keeps a sighting for good, so one end callback that still sees the
            // started flag is enough to fail the test.
            SawStartedFlag |= IsGameplayStarted;
        }
    }

    // The designers' constants, where the flight start finds the default level angle.
    private static void Constants() => new GameObject("GameConstants").AddComponent<GameConstants>();

    [Fact]
    public void First_stop_sets_back_pointers_and_start_follows_natural_name_order()
    {
        using var world = new TestWorld();
        Constants();
        Recorder.Started.Clear();
        var root = new GameObject("Gameplay");
        var hub = root.AddComponent<GameplayController>();
        var names = new[] { "Judge 10", "Twin", "Judge2", "bravo", "Gear", "Alpha", "Gear10", "Twin" };
        // Creation order differs from name order, so the expected list cannot come from the
        // hierarchy alone; the two Twins sit at indexes 1 and 7.
        var recorders = names.Select(n => new GameObject(n, root.Transform).AddComponent<Recorder>()).ToList();
        var hidden = new GameObject("Judge 3", root.Transform);
        var inactive = hidden.AddComponent<Recorder>();
        // An inactive object is still collected and started: Judge 3 appears in the expected order
        // below.
        hidden.SetActive(false);
        Assert.All(recorders, r => Assert.False(r.IsGameplayStarted || r.IsGameplayPaused || r.IsEndGamePhase));

        hub.StopGameplayBehaviour();
        Assert.All(recorders.Append(inactive), r => Assert.Same(hub, r.Controller));
        Assert.All(recorders, r => Assert.Equal(1, r.Ended));

        // Added after the first stop has collected the components, so the start neither adopts it
        // nor calls it.
        var late = new GameObject("Beta", root.Transform).AddComponent<Recorder>();
        hub.StartGameplayBehaviour();
        // Digit runs by value, spaces ignored, letters before case, the longer name of a shared stem first, and
        // equal names in their hierarchy order.
        Assert.Equal(["Alpha", "bravo", "Gear10", "Gear", "Judge2", "Judge 3", "Judge 10", "Twin", "Twin"], Recorder.Started);
        // Both have the same name, so the comparison is by instance: a sort that swapped equal
        // names would pass the name list above but fail here.
        Assert.Equal([recorders[1], recorders[7]], hub.GameplayComponents.Where(c => c.Name == "Twin"));
        Assert.Null(late.Controller);
        Assert.True(recorders[0].IsGameplayStarted);
        Assert.DoesNotContain(recorders, r => r.SawStartedFlag);
    }

    [Theory]
    [InlineData(ScreenOrientationSet.LandscapeLeft, true, false)]
    [InlineData(ScreenOrientationSet.LandscapeRight, false, true)]
    public void The_flight_locks_the_screen_to_its_landscape_side_and_pause_and_stop_free_it(ScreenOrientationSet side, bool leftWhileFlying, bool rightWhileFlying)
    {
        using var world = new TestWorld();
        Constants();
        var screen = world.World.Services.Orientation;
        // The side is set before the flight starts, because the lock keeps whichever landscape
        // side is current at that moment.
        screen.Orientation = side;
        var hub = new GameObject("Gameplay").AddComponent<GameplayController>();
        hub.StopGameplayBehaviour();
        hub.StartGameplayBehaviour();
        Assert.Equal((leftWhileFlying, rightWhileFlying), (screen.AutorotateToLandscapeLeft, screen.AutorotateToLandscapeRight));
        // Reads the newest log entry, so anything logged after the lock during the start would
        // break this check.
        Assert.Equal("Gameplay.DisableScreenAutorotation()", world.World.Log.Recent[^1].Message);

        hub.Pause = true;
        Assert.True(screen.AutorotateToLandscapeLeft && screen.AutorotateToLandscapeRight);
        // Resuming must lock the same side again, although the pause had freed both.
        hub.Pause = false;
        Assert.Equal((leftWhileFlying, rightWhileFlying), (screen.AutorotateToLandscapeLeft, screen.AutorotateToLandscapeRight));
        hub.StopGameplayBehaviour();
        Assert.True(screen.AutorotateToLandscapeLeft && screen.AutorotateToLandscapeRight);
        Assert.Equal("Gameplay.EnableScreenAutorotation()", world.World.Log.Recent[^1].Message);
    }

    [Fact]
    public void Pause_slows_time_to_a_crawl_never_to_zero()
    {
        using var world = new TestWorld();
        var hub = new GameObject("Gameplay").AddComponent<GameplayController>();
        // The hub has been neither stopped nor started here, so pausing has to work without a
        // flight.
        hub.Pause = true;
        // Compared exactly: the scale is tiny but above zero, and resuming restores exactly 1.
        Assert.Equal(0.00001f, world.World.Time.Scale);
        hub.Pause = false;
        Assert.Equal(1f, world.World.Time.Scale);
    }
}
