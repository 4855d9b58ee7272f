/*
 * Checks how the game clock is tied to the server's date header and how often that date is read
 * again. FixedClient answers at once with a fixed body and date, so Initialize has its result
 * before it returns, and it counts requests so that repeats can be seen. Time moves only through
 * ticks of 0.1 seconds, which keeps the sums exact.
 */
using Xunit;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.Tests.Services;

public sealed class ServerTimeTests
{
    private sealed class FixedClient(string body, string? date) : IWebClient
    {
        public int Requests { get; private set; }

        public IWebRequest Get(string url)
        {
            Requests++;
            // A null date leaves the header out altogether.
            var headers = new Dictionary<string, string>();
            if (date != null)
                headers["date"] = date;
            return new CompletedWebRequest(null, body, headers);
        }
    }

    [Fact]
    public void The_clock_is_anchored_on_the_server_date_less_the_whole_seconds_since_start()
    {
        using var game = ServiceWorld.Start();
        // 127 ticks make 12.7 seconds, of which 12 whole ones count: 08:49:37 less 12 seconds
        // gives the start time 08:49:25 below.
        for (var i = 0; i < 127; i++)
            game.World.Tick(0.1f);
        var remote = ServiceWorld.Remote();
        remote.ConfigClient = new FixedClient("{}", "Sun, 06 Nov 1994 08:49:37 GMT");
        remote.Initialize();

        Assert.Equal(new DateTime(1994, 11, 6, 8, 49, 25, DateTimeKind.Utc), TimeRef.SharedRef.AppStartTime);
        for (var i = 0; i < 10; i++)
            game.World.Tick(0.1f);
        // Ten more ticks make 13.7 seconds since the start, so 13 whole seconds are added to
        // 08:49:25.
        Assert.Equal(new DateTime(1994, 11, 6, 8, 49, 38, DateTimeKind.Utc), TimeRef.SharedRef.Now);
        Assert.Equal(600f, remote.RemoteTimestampRetryDelay);
    }

    [Fact]
    public void With_the_server_date_switched_off_the_device_clock_anchors_and_nothing_is_read_again()
    {
        using var game = ServiceWorld.Start();
        var client = new FixedClient("""{"timestamp_remote_enabled":0}""", "Sun, 06 Nov 1994 08:49:37 GMT");
        var remote = ServiceWorld.Remote();
        remote.ConfigClient = client;
        remote.Initialize();
        Assert.Equal(game.Clock.UtcNow, TimeRef.SharedRef.Now, TimeSpan.FromSeconds(1));

        // 7,000 ticks are 700 seconds, past the ten minutes after which a second request would
        // otherwise come.
        for (var i = 0; i < 7_000; i++)
            game.World.Tick(0.1f);
        Assert.Equal(1, client.Requests);
    }

    [Fact]
    public void After_a_dated_answer_the_date_is_read_again_every_ten_minutes()
    {
        using var game = ServiceWorld.Start();
        var client = new FixedClient("{}", "Sun, 06 Nov 1994 08:49:37 GMT");
        var remote = ServiceWorld.Remote();
        remote.ConfigClient = client;
        remote.Initialize();
        // 12,500 ticks are 1,250 seconds: one request at the start, one near 600 and one near
        // 1,200.
        for (var i = 0; i < 12_500; i++)
            game.World.Tick(0.1f);
        Assert.Equal(3, client.Requests);
    }
}
