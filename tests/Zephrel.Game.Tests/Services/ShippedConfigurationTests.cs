/*
 * Starts a game with no configuration server or probe addresses and checks that one tick after
 * Initialize the shipped document is in force, with the free plan current and the time reference
 * set.
 */
using Xunit;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.Tests.Services;

public sealed class ShippedConfigurationTests
{
    [Fact]
    public void With_nothing_configured_the_shipped_document_applies_at_once_and_anchors_the_clock()
    {
        using var game = ServiceWorld.Start();
        // The clock moves on before Initialize, so the one-second comparison below fails if the
        // time reference is anchored to the world's starting time.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        var remote = ServiceWorld.Remote();
        remote.Initialize();
        game.World.Tick(0.02f);

        Assert.True(remote.IsInitialized);
        Assert.True(remote.IsConfigurationLoaded);
        Assert.Equal("shipped-1", remote.ConfigVersion);
        Assert.Same(remote.FreeConfig, remote.CurrentConfig);
        Assert.Equal(3, remote.FreeConfig.LandingsMax);
        Assert.Equal(40 * 60, remote.FreeConfig.LandingsOtherTime);
        Assert.False(remote.IsFacebookVersion);
        Assert.False(remote.UpdateAvailable);
        Assert.True(TimeRef.SharedRef.IsAppStartTimeSet);
        Assert.Equal(game.Clock.UtcNow, TimeRef.SharedRef.Now, TimeSpan.FromSeconds(1));
        Assert.True(ConnectionUtilities.IsInternetReachable());
        Assert.Equal("free", PlayerPrefsUtilities.GetString(PlayerPrefsUtilities.remoteBusinessModelKey, ""));
    }
}
