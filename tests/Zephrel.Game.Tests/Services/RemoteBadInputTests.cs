/*
 * Feeds the start-up fetch broken answers and checks that it still finishes, never stalls a frame
 * and leaves the game with usable values. Each case starts a loopback server, or none, points the
 * remote configuration at it and runs the game in real time until initialization ends. The first
 * test seeds the store with values that differ from those served, so a wrongly accepted number
 * shows; the second serves a good document with a bad date.
 */
using System.Text;
using Xunit;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;
using Zephrel.Tools.Sturdy;

namespace Zephrel.Game.Tests.Services;

/// <summary>The start-up fetch against a real server on loopback that misbehaves in every way we could think of.</summary>
public sealed class RemoteBadInputTests
{
    private const string Good = """{"landings":{"max_availables":9,"recharge_time":10}}""";

    /// <summary>
    /// The rows hold factories, so a server starts only when its case runs and the test can dispose
    /// it. Some bodies are valid JSON on purpose: the huge one must fail on size and the status 500
    /// one on its status. In the last row 35791395 minutes times 60 is 2147483700 seconds, just
    /// past int.MaxValue, and in the row before it 1e39 is too big for a float.
    /// </summary>
    public static TheoryData<string, Func<LoopbackServer?>> Servers => new()
    {
        { "refused", () => null },
        { "hang", () => new LoopbackServer(() => null) },
        { "status 500", () => LoopbackServer.Json(Good, status: 500) },
        { "empty body", () => LoopbackServer.Json("") },
        { "huge body", () => LoopbackServer.Json("{\"landings\":{\"max_availables\":9},\"pad\":\"" + new string('x', 300_000) + "\"}") },
        { "truncated body", () => new LoopbackServer(() => LoopbackServer.Response(200, Good[..20], "Sun, 06 Nov 1994 08:49:37 GMT", contentLength: Good.Length)) },
        { "not JSON", () => LoopbackServer.Json("<html>gateway</html>") },
        { "not an object", () => LoopbackServer.Json("[1,2,3]") },
        { "wrong types", () => LoopbackServer.Json("""{"landings":{"max_availables":"9","recharge_time":[10]},"business_model":5,"config_version":7,"privacy":"yes"}""") },
        { "out of range", () => LoopbackServer.Json("""{"landings":{"max_availables":1e12,"recharge_time":0,"first_recharge_time":1e9,"first_max_availables":-3},"jerk_extra":1e39}""") },
        { "overflowing minutes", () => LoopbackServer.Json("""{"landings":{"recharge_time":35791395,"max_availables_purchased":2147483647}}""") },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_bad_answer_finishes_start_up_in_time_without_blocking_and_keeps_the_stored_values(string name, Func<LoopbackServer?> serve)
    {
        var store = new MemoryPreferenceStore();
        // Equals the running build's version, so start-up does not take this for a new build and
        // wipe the values seeded below.
        store.SetString(PlayerPrefsUtilities.configResetVersionKey, "1.3.0");
        store.SetString(PlayerPrefsUtilities.remoteLandingsMaxKey, "5");
        store.SetString(PlayerPrefsUtilities.remoteLandingsOtherTimeKey, "45");
        store.SetString(PlayerPrefsUtilities.remoteLandingsFirstTimeKey, "25");
        using var server = serve();
        using var game = ServiceWorld.Start(store);
        var remote = ServiceWorld.Remote(server?.BaseUrl ?? LoopbackServer.RefusedUrl());

        remote.Initialize();
        var took = game.RunRealTimeUntil(() => remote.IsInitialized, 10f, out var longestFrame);

        Assert.True(remote.IsInitialized, name);
        // The silent server is the slow case: only the time limit ends it, and 1.5 seconds are
        // left for overhead.
        Assert.InRange(took, 0, remote.TimeoutDuration + 1.5);
        Assert.InRange(longestFrame, 0, 0.25);
        // Applies only to the names listed. For the others, such as an array or wrong types, the
        // test leaves open whether the configuration counts as loaded and checks just the values.
        Assert.False(remote.IsConfigurationLoaded && name is "refused" or "hang" or "status 500" or "huge body" or "truncated body" or "not JSON");
        Assert.Equal(5, remote.FreeConfig.LandingsMax);
        // Nothing was stored for this cap, so it must stay at its default of 20 even when the
        // document offers int.MaxValue.
        Assert.Equal(20, remote.FreeConfig.LandingsMaxPurchased);
        // The store holds minutes, the configuration seconds.
        Assert.Equal(45 * 60, remote.FreeConfig.LandingsOtherTime);
        Assert.Equal(25 * 60, remote.FreeConfig.LandingsFirstTime);
        Assert.Equal(4, remote.FreeConfig.LandingsMaxFirst);
        Assert.Equal(1f, remote.JerkExtra);
        // The stored text must survive too, or the next start would pick up the bad values.
        Assert.Equal("5", store.GetString(PlayerPrefsUtilities.remoteLandingsMaxKey));
        Assert.Equal("45", store.GetString(PlayerPrefsUtilities.remoteLandingsOtherTimeKey));
        Assert.Equal(RemoteConfiguration.OfflineConfigVersion, remote.ConfigVersion);
        Assert.Null(remote.Privacy);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Sunday, 06-Nov-94 08:49:37 GMT")]
    [InlineData("yesterday")]
    [InlineData("Sun, 06 Nov 1994 25:61:37 GMT")]
    public void A_missing_or_malformed_date_leaves_the_clock_unanchored_and_asks_again_in_30_seconds(string? date)
    {
        using var server = LoopbackServer.Json(Good, date: date);
        using var game = ServiceWorld.Start();
        var remote = ServiceWorld.Remote(server.BaseUrl);

        remote.Initialize();
        game.RunRealTimeUntil(() => remote.IsInitialized, 8f, out _);

        // A bad date spoils only the clock; the document that came with it is still used, hence
        // the 9 below.
        Assert.True(remote.IsConfigurationLoaded);
        Assert.Equal(9, remote.FreeConfig.LandingsMax);
        Assert.False(remote.LastRemoteTimestampReceived);
        Assert.False(TimeRef.SharedRef.IsAppStartTimeSet);
        // A usable date would give a delay of 600 seconds instead.
        Assert.Equal(30f, remote.RemoteTimestampRetryDelay);
    }
}
