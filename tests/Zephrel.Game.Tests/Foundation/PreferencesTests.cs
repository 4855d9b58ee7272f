/*
 * Checks that preferences are kept as culture-independent text, fall back to the caller's default
 * and stamp the time of a write. The tests write through PlayerPrefsUtilities and look at the raw
 * text in the GameWorld's store, or put raw text there and read it back.
 */
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Foundation;

public class PreferencesTests
{
    [Fact]
    public void Numbers_are_stored_as_text_and_every_write_but_the_threshold_stamps_the_time()
    {
        using var game = GameWorld.Start();
        PlayerPrefsUtilities.SetInt("SoundOnOff", 0);
        Assert.Equal("0", game.Store.GetString("SoundOnOff"));
        // The invariant culture keeps the slashes and colons of the format literal, so the
        // expected stamp is the same on every machine.
        var local = game.Clock.UtcNow.ToLocalTime().ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(local, game.Store.GetString("SaveTimeStamp"));
        Assert.Equal(0, PlayerPrefsUtilities.GetInt("SoundOnOff", 1));

        // The earlier stamp has to go first, or the check could not tell that writing the
        // threshold leaves none.
        game.Store.DeleteKey("SaveTimeStamp");
        PlayerPrefsUtilities.SetSaveThreshold(1234);
        Assert.Equal("1234", game.Store.GetString("SaveThreshold"));
        Assert.False(game.Store.HasKey("SaveTimeStamp"));

        // Deleting a key that is absent still counts as a write and sets the stamp again.
        PlayerPrefsUtilities.DeleteEntry("NoSuchKey");
        Assert.True(game.Store.HasKey("SaveTimeStamp"));
    }

    [Fact]
    public void Absent_keys_and_text_that_is_not_a_number_give_the_callers_default()
    {
        using var game = GameWorld.Start();
        Assert.Equal(2, PlayerPrefsUtilities.GetInt("RemoteLandingsMax", 2));
        // The default also passes through the seven-digit text form, so 135.123456 comes back as
        // 135.1235.
        Assert.Equal(135.1235f, PlayerPrefsUtilities.GetFloat("NeutralPitchAngle", 135.123456f));
        game.Store.SetString("SpeedUnit", "fast");
        game.Store.SetString("NeutralPitchAngle", "");
        // A decimal comma is not accepted: this reads neither as 1.5 nor as 15 but gives the
        // default.
        game.Store.SetString("RemoteJerkExtra", "1,5");
        Assert.Equal(-100, PlayerPrefsUtilities.GetInt("SpeedUnit", -100));
        Assert.Equal(135f, PlayerPrefsUtilities.GetFloat("NeutralPitchAngle", 135f));
        Assert.Equal(1f, PlayerPrefsUtilities.GetFloat("RemoteJerkExtra", 1f));
        Assert.Null(PlayerPrefsUtilities.GetString("configResetVersion", null));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Numbers_mean_the_same_after_a_change_of_locale(string culture)
    {
        using var game = GameWorld.Start();
        // Writing under German, which uses a decimal comma, proves that the stored text ignores
        // the locale; reading then happens under each culture in turn.
        using (new CultureScope("de-DE"))
        {
            PlayerPrefsUtilities.SetFloat("NeutralPitchAngle", 1.5f);
            PlayerPrefsUtilities.SetInt("LandingsElapsedToExtraMission", -12);
            PlayerPrefsUtilities.SetFloat("RemoteJerkExtra", 12345678f);
        }
        Assert.Equal("1.5", game.Store.GetString("NeutralPitchAngle"));
        // Seven significant digits are kept, so 12345678 loses its last one.
        Assert.Equal("1.234568E+07", game.Store.GetString("RemoteJerkExtra"));
        using (new CultureScope(culture))
        {
            Assert.Equal(1.5f, PlayerPrefsUtilities.GetFloat("NeutralPitchAngle", 0f));
            Assert.Equal(-12, PlayerPrefsUtilities.GetInt("LandingsElapsedToExtraMission", 0));
        }
    }

    [Fact]
    public void The_wipe_list_holds_every_remote_mirror_in_order()
    {
        var keys = PlayerPrefsUtilities.configResetKeys;
        // The count and both ends are pinned, so a new mirror key means a change here; the
        // Distinct check catches a key listed twice.
        Assert.Equal(33, keys.Count);
        Assert.Equal("RemoteVideoNetwork", keys[0]);
        Assert.Equal("RemoteDisplayRetryWatchVideo", keys[^1]);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Contains("RemoteBusinessModel", keys);
        // The version key must stay off the list, or a wipe by these keys would take it too.
        Assert.DoesNotContain("configResetVersion", keys);
    }
}
