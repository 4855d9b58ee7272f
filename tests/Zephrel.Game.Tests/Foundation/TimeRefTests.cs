/*
 * Checks how the shared TimeRef clock relates device time, server time and real running time.
 * Every test starts a GameWorld before it reads SharedRef. Until Anchor is called, Now follows the
 * manual device clock; afterwards it is the start date plus elapsed real seconds.
 */
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Foundation;

public class TimeRefTests
{
    [Fact]
    public void Before_anchoring_the_clock_follows_the_device_even_when_it_is_changed()
    {
        using var game = GameWorld.Start();
        var clock = TimeRef.SharedRef;
        var first = clock.Now;
        game.Clock.Advance(TimeSpan.FromDays(-3));
        Assert.Equal(first.AddDays(-3), clock.Now);
    }

    [Fact]
    public void Anchored_it_adds_whole_seconds_of_real_time_to_the_servers_date()
    {
        using var game = GameWorld.Start();
        var server = new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Utc);
        game.RunUntil(() => game.World.Time.RealNow >= 12.7f, seconds: 0.1f);
        var clock = TimeRef.SharedRef;
        clock.Anchor(server);
        // RealNow has just passed 12.7, and the fraction is dropped: the start lies 12 seconds
        // back, where rounding would give 13.
        Assert.Equal(server.AddSeconds(-12), clock.AppStartTime);
        game.RunUntil(() => game.World.Time.RealNow >= 15.2f, seconds: 0.1f);
        game.Clock.Advance(TimeSpan.FromHours(5));
        // 15 whole seconds from the start date is server time plus 3; the five-hour device jump
        // leaves no mark.
        Assert.Equal(server.AddSeconds(3), clock.Now);
    }

    [Fact]
    public void Being_set_is_announced_once_until_it_is_unset()
    {
        using var game = GameWorld.Start();
        var clock = TimeRef.SharedRef;
        var raised = 0;
        clock.AppStartTimeWasSet += _ => raised++;
        clock.IsAppStartTimeSet = true;
        clock.IsAppStartTimeSet = true;
        // Assigning the date while the flag is already set must not announce again.
        clock.AppStartTime = DateTime.UtcNow;
        Assert.Equal(1, raised);
        clock.IsAppStartTimeSet = false;
        clock.IsAppStartTimeSet = true;
        Assert.Equal(2, raised);
    }
}
