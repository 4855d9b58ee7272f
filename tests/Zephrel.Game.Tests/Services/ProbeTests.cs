/*
 * Covers three small services: the internet check, the back key and the rank achievement. The
 * internet check runs in real time against loopback addresses, because its probes are real
 * requests; the other two need only ticks or a direct call.
 */
using Xunit;
using Zephrel.Engine;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Tools.Sturdy;

namespace Zephrel.Game.Tests.Services;

public sealed class ProbeTests
{
    [Fact]
    public void The_first_probe_that_answers_means_online_and_all_failing_means_offline_with_a_quick_retry()
    {
        using (var server = LoopbackServer.Json("ok"))
        using (var game = ServiceWorld.Start())
        {
            // The first address refuses and the second answers, so the check has to move on after
            // a failure.
            var remote = ServiceWorld.Remote(null, LoopbackServer.RefusedUrl(), server.BaseUrl, LoopbackServer.RefusedUrl());
            remote.Initialize();
            game.RunRealTimeUntil(() => remote.InternetReachable, 8f, out var longest);
            Assert.True(ConnectionUtilities.IsInternetReachable() && ConnectionUtilities.IsStoreReachable());
            Assert.Equal(120f, remote.InternetUrlRetryDelay);
            // Longest frame in seconds: waiting for a probe must not hold up the game loop.
            Assert.InRange(longest, 0, 0.25);

            // A retry forgets the old answer at once, so the game counts as offline until a probe
            // answers again.
            remote.RetryInternetConnectivity();
            Assert.False(remote.InternetReachable);
        }

        using (var game = ServiceWorld.Start())
        {
            var remote = ServiceWorld.Remote(null, LoopbackServer.RefusedUrl(), LoopbackServer.RefusedUrl(), LoopbackServer.RefusedUrl());
            remote.Initialize();
            game.RunRealTimeUntil(() => !remote.IsAlreadyCheckingInternet, 8f, out _);
            Assert.False(ConnectionUtilities.IsInternetReachable());
            // After a failed round the next try comes in 15 seconds, against 120 after a success.
            Assert.Equal(15f, remote.InternetUrlRetryDelay);
        }
    }

    [Fact]
    public void The_back_key_is_reported_once_in_the_frame_it_goes_down()
    {
        using var game = ServiceWorld.Start();
        var manager = NativeToolkitManager.SharedManager;
        var presses = 0;
        manager.KeyBackPressed += () => presses++;
        game.World.Input.PressKey(Key.Escape);
        // The key stays down for five ticks and must still count once; releasing it adds nothing.
        for (var i = 0; i < 5; i++)
            game.World.Tick(0.02f);
        game.World.Input.ReleaseKey(Key.Escape);
        game.World.Tick(0.02f);
        Assert.Equal(1, presses);
    }

    [Theory]
    [InlineData(DriverClassSet.NationalPilot, false)]
    [InlineData(DriverClassSet.Captain, true)]
    [InlineData(DriverClassSet.Hero, true)]
    public void A_rank_achievement_completes_on_its_rank_or_a_higher_one(DriverClassSet promotion, bool completed)
    {
        using var game = ServiceWorld.Start();
        var rank = new GameObject("rank").AddComponent<RankAchievementController>(a => a.rankRequired = DriverClassSet.Captain);
        // Ranks compare by order, so Hero fulfils an achievement that asks for Captain, while
        // NationalPilot ranks below it.
        rank.CheckRank(promotion);
        Assert.Equal(completed, rank.IsCompleted);
    }
}
