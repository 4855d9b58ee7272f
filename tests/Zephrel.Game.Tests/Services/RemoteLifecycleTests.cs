/*
 * Follows a remote document through three starts of the game and checks the rules for reading
 * single fields. The three starts share one preference store: the first fills it from a loopback
 * server, the second has to live on it, and the third runs as a newer build and must clear it. The
 * remaining tests skip the network and pass text straight to ReadDocument, or compare version
 * strings directly.
 */
using Xunit;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;
using Zephrel.Scenes;
using Zephrel.Tools.Sturdy;

namespace Zephrel.Game.Tests.Services;

/// <summary>A document served on loopback, the next start without the server, and a newer build.</summary>
public sealed class RemoteLifecycleTests
{
    /// <summary>
    /// Several fields are awkward on purpose: the placement is in capitals, the frequency is a
    /// fraction, a flag is given as the number 1 and one translation is empty.
    /// </summary>
    private const string Document = """
        {"config_version":"loop-7","business_model":"free",
         "landings":{"max_availables":6,"recharge_time":12,"first_recharge_time":7},
         "update_check":{"version_latest":"9.0.0","update_mandatory":1},
         "interstitial_ads":{"placement":"BACK","frequency_front":2.5},
         "privacy":{"enabled":true,"remote_version":2,"title":{"en":"Privacy","de":""},"url":"https://example.org/p"}}
        """;

    [Fact]
    public void A_served_document_changes_the_game_holds_without_the_server_and_is_wiped_by_a_newer_build()
    {
        // Outlives the three worlds below and is the only thing that carries values from one to
        // the next.
        var store = new MemoryPreferenceStore();
        using (var server = LoopbackServer.Json(Document))
        using (var game = ServiceWorld.Start(store))
        {
            var remote = ServiceWorld.Remote(server.BaseUrl);
            remote.Initialize();
            game.RunRealTimeUntil(() => remote.IsInitialized, 8f, out _);

            Assert.Equal("loop-7", remote.ConfigVersion);
            Assert.Equal(6, remote.FreeConfig.LandingsMax);
            Assert.Equal(12 * 60, remote.FreeConfig.LandingsOtherTime);
            Assert.Equal(InterstitialPlacementSet.back, remote.InterstitialPlacement);
            // 2.5 is rounded to the even neighbour, 2.
            Assert.Equal(2, remote.InterstitialFrequencyFront);
            // The build is 1.3.0, so the served 9.0.0 is newer.
            Assert.True(remote.UpdateAvailable && remote.UpdateMandatory);
            Assert.True(remote.PrivacyConsentRequired);
            Assert.Equal("Privacy", remote.Privacy!.title!.Text);
            // Consent is needed until the accepted version catches up with the remote one, here 2.
            remote.Privacy.accepted_version = remote.Privacy.remote_version;
            Assert.False(remote.PrivacyConsentRequired);
            var anchoredAt = new DateTime(1994, 11, 6, 8, 49, 37, DateTimeKind.Utc);
            // The clock follows the date in the server's answer, not the device. Two seconds of
            // slack cover the time the fetch takes.
            Assert.Equal(anchoredAt, TimeRef.SharedRef.Now, TimeSpan.FromSeconds(2));
        }

        using (var game = ServiceWorld.Start(store))
        {
            var remote = ServiceWorld.Remote(LoopbackServer.RefusedUrl());
            remote.Initialize();
            game.RunRealTimeUntil(() => remote.IsInitialized, 8f, out _);

            // The fetch failed, so the numbers below can only come from the store.
            Assert.False(remote.IsConfigurationLoaded);
            Assert.Equal(6, remote.FreeConfig.LandingsMax);
            Assert.Equal(12 * 60, remote.FreeConfig.LandingsOtherTime);
            Assert.Equal(7 * 60, remote.FreeConfig.LandingsFirstTime);
            // The mandatory flag is remembered, but no update is offered without a fresh document.
            Assert.True(remote.UpdateMandatory);
            Assert.False(remote.UpdateAvailable);
        }

        // The build version has to change before Initialize, which compares it with the version
        // stored by the earlier starts.
        using (var game = ServiceWorld.Start(store))
        {
            ((DesktopNativePlugin)NativeToolkitManager.SharedManager.PlatformPlugin!).BuildVersion = "1.3.1";
            var remote = ServiceWorld.Remote(LoopbackServer.RefusedUrl());
            remote.Initialize();
            game.RunRealTimeUntil(() => remote.IsInitialized, 8f, out _);

            // Back to the defaults of 2 landings and 3600 seconds, with the stored key gone and
            // the new version noted, so the wipe does not repeat for this build.
            Assert.Equal(2, remote.FreeConfig.LandingsMax);
            Assert.Equal(3600, remote.FreeConfig.LandingsOtherTime);
            Assert.Null(store.GetString(PlayerPrefsUtilities.remoteLandingsMaxKey));
            Assert.Equal("1.3.1", store.GetString(PlayerPrefsUtilities.configResetVersionKey));
        }
    }

    /// <summary>
    /// Pieces compare as numbers, so 1.10.0 is not below 1.9.9 although it would be as text. Equal
    /// versions follow the orEqual flag. A target with an extra piece does not make the shorter
    /// version less, and an empty, non-numeric or oversized piece gives false, while 1.2b still
    /// counts as below 1.3.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.9", true, false)]
    [InlineData("1.2", "1.2", true, true)]
    [InlineData("1.2", "1.2", false, false)]
    [InlineData("1.2", "1.2.1", true, false)]
    [InlineData("1.2b", "1.3", false, true)]
    [InlineData("1.x", "1.3", true, false)]
    [InlineData("", "1.3", true, false)]
    [InlineData("1.99999999999", "1.3", true, false)]
    public void Versions_compare_piece_by_piece_as_numbers(string current, string target, bool orEqual, bool less) =>
        Assert.Equal(less, BuildVersions.IsLessThan(current, target, orEqual));

    [Theory]
    [InlineData("""{"landings":{"max_availables":2.5}}""", 2, 2)]
    [InlineData("""{"landings":{"max_availables":3.5}}""", 4, 4)]
    [InlineData("""{"landings":{"max_availables":7}}""", 7, 7)]
    [InlineData("""{"landings":{"max_availables":7,"max_availables_purchased":11}}""", 7, 11)]
    public void Landing_caps_round_halves_to_even_and_the_purchased_cap_follows_unless_given(string document, int max, int purchased)
    {
        using var game = ServiceWorld.Start();
        var remote = ServiceWorld.Remote();
        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The purchased cap copies
        // the rounded value unless the document names its own, as with 7 and 11.
        Assert.True(remote.ReadDocument(document));
        Assert.Equal(max, remote.FreeConfig.LandingsMax);
        Assert.Equal(purchased, remote.FreeConfig.LandingsMaxPurchased);
    }

    [Fact]
    public void A_paid_block_gives_missing_packs_no_landings_and_an_unknown_placement_changes_nothing()
    {
        using var game = ServiceWorld.Start();
        var remote = ServiceWorld.Remote();
        remote.ReadDocument("""{"business_model_paid":{"landings_available_Hawaii":9},"interstitial_ads":{"placement":"sideways"}}""");

        Assert.Equal(9, remote.PaidConfig.GetLandingsMax(Zephrel.Game.Missions.MissionPackSet.Hawaii));
        // Once a paid block is present, a pack it leaves out gets 0, and that 0 is stored too.
        Assert.Equal(0, remote.PaidConfig.GetLandingsMax(Zephrel.Game.Missions.MissionPackSet.Paris));
        Assert.Equal("0", game.Store.GetString(PlayerPrefsUtilities.remoteParisLandingsKey));
        // An unknown word is ignored and the placement stays at both.
        Assert.Equal(InterstitialPlacementSet.both, remote.InterstitialPlacement);
    }
}
