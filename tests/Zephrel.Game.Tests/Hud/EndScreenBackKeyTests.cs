using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Tests.Gameplay;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Hud;

/// <summary>On the report the back key asks to quit without freezing the report, and losing focus freezes nothing.</summary>
public sealed class EndScreenBackKeyTests
{
    [Fact]
    public void Back_key_and_focus_loss_on_the_report_leave_it_running()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var result = flight.FlyToTheEnd(Pilot.Careful);
        Assert.True(result.Completed, result.ToJson());
        var world = flight.World;
        var question = world.FindObjectOfType<InGameUICoordinator>()!.QuitQuestion!;
        var report = world.FindObjectOfType<EndGameUIController>()!;
        Assert.True(flight.Hub.IsEndGamePhase);

        world.SetApplicationPaused(true);
        world.Tick(1f / 30f);
        world.SetApplicationPaused(false);
        Assert.False(flight.Hub.Pause);

        world.Input.PressKey(Key.Escape);
        world.Tick(1f / 30f);
        world.Input.ReleaseKey(Key.Escape);
        world.Tick(1f / 30f);
        Assert.True(question.IsShown);
        Assert.False(flight.Hub.Pause);
        question.OnNo();

        // The show goes on to its end: every row in, once the count-out and the rows have had their time.
        flight.RunFor(20f);
        Assert.True(report.IsScoreReportCompleted);
        Assert.False(world.QuitRequested);
    }
}
