/*
 * Launches the menu with a chosen configuration text and checks which start-up popup opens, what
 * closes it and what is stored afterwards. Each test gets its own game from PopupWorld.Launch,
 * finds the coordinators in it, then drives them with key taps, button presses and frames. The
 * popups compete for the same screen and keys, so the tests check the order between them as well
 * as each popup alone. Stored preferences carry the outcome: an accepted consent version, or the
 * build whose release notes were last seen.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.Tests.App.Popups;

public sealed class StartupPopupTests
{
    /// <summary>
    /// Also offers an optional update to 9.0.0, so a test can show that the consent takes the
    /// screen first and that accepting it does not bring up the update.
    /// </summary>
    private const string Privacy = """
        { "privacy": { "enabled": true, "remote_version": 2, "title": { "en": "T" }, "text": { "en": "X" },
          "url": "https://zephrel.invalid/p", "url_title": { "en": "L" }, "accept_title": { "en": "OK!" } },
          "update_check": { "version_latest": "9.0.0", "update_mandatory": 0 } }
        """;

    [Fact]
    public void The_consent_reads_title_text_and_link_holds_against_back_and_once_accepted_stores_its_version()
    {
        using var game = PopupWorld.Launch(Privacy);
        var privacy = game.Find<PrivacyPolicyUICoordinator>();
        var view = privacy.PrivacyPolicyUIController!;
        Assert.True(privacy.IsOpen);
        Assert.Equal("T\nX\n\n[url=https://zephrel.invalid/p][u]L[/u][/url]", view.BalloonLabel!.Text);
        Assert.Equal("OK!", view.ButtonMandatoryLabel!.Text);
        Assert.False(game.Find<VersionCheckUICoordinator>().IsOpen);

        // Back asks whether to quit, and leaves the consent up behind the question.
        game.Tap(Key.Escape);
        game.Run(0.3f);
        var quit = game.Find<QuitQuestionUIController>();
        Assert.True(quit.IsShown && privacy.IsOpen);
        // The second Escape answers only the question. The consent has to survive it, because
        // Enter accepts it below.
        game.Tap(Key.Escape);
        Assert.False(quit.IsShown);

        // The accept button has the keys again: Enter accepts.
        Assert.Same(view.ButtonMandatory, UiSystem.Current.Focused);
        game.Tap(Key.Enter);
        Assert.False(privacy.IsOpen);
        Assert.False(MenuPopups.AnyOpen);
        Assert.False(RemoteConfiguration.MainController.PrivacyConsentRequired);
        // What is stored is remote_version as text, here "2", and not a plain yes.
        Assert.Equal("2", game.Store.GetString(PlayerPrefsUtilities.privacyPolicyAcceptedVersionKey));
        Assert.False(game.Find<VersionCheckUICoordinator>().IsOpen);
    }

    [Fact]
    public void A_mandatory_update_has_no_way_past_it_while_an_optional_one_closes_on_later_or_back()
    {
        using (var game = PopupWorld.Launch("""{ "update_check": { "version_latest": "9.0.0", "update_mandatory": 1 } }"""))
        {
            var update = game.Find<VersionCheckUICoordinator>();
            var view = update.VersionCheckUIController!;
            Assert.True(update.IsOpen && update.IsMandatory);
            Assert.False(view.ButtonLater!.GameObject.ActiveInHierarchy);
            // Three ways out are tried in turn: the popup's own button, Escape, and No to the quit
            // question. The popup must still be open after each.
            game.Press(view.ButtonMandatory!);
            game.Tap(Key.Escape);
            game.Run(0.5f);
            Assert.True(update.IsOpen);
            game.Find<QuitQuestionUIController>().OnNo();
            Assert.True(update.IsOpen);
        }
        using (var game = PopupWorld.Launch("""{ "update_check": { "version_latest": "9.0.0", "update_mandatory": 0 } }"""))
        {
            var update = game.Find<VersionCheckUICoordinator>();
            Assert.True(update.IsOpen && !update.IsMandatory);
            // Following the update button does not count as an answer, so the popup is still there
            // for Escape to close.
            game.Press(update.VersionCheckUIController!.ButtonUpdate!);
            Assert.True(update.IsOpen);
            game.Tap(Key.Escape);
            Assert.False(update.IsOpen);
            Assert.False(MenuPopups.AnyOpen);
        }
    }

    [Fact]
    public void The_shipped_document_opens_no_start_up_popup()
    {
        using var game = PopupWorld.Launch();
        Assert.False(game.Find<PrivacyPolicyUICoordinator>().IsOpen);
        Assert.False(game.Find<VersionCheckUICoordinator>().IsOpen);
    }

    /// <summary>
    /// The rows fix the comparison: a missing value, 1.2.9 and 1.2b are older, while 1.3 and 1.3.0
    /// both count as seen. Parts compare as numbers, so 1.10 is later than 1.3 although it sorts
    /// before it as text.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("1.2.9", true)]
    [InlineData("1.2b", true)]
    [InlineData("1.3", false)]
    [InlineData("1.3.0", false)]
    [InlineData("1.10", false)]
    public void The_release_notes_show_once_to_a_pilot_whose_last_build_was_older(string? stored, bool shown)
    {
        using var game = PopupWorld.Launch();
        // The value is changed after launch, so this works only because the game reads it when
        // Start is pressed.
        if (stored == null)
            game.Store.DeleteKey(PlayerPrefsUtilities.releaseNotesEnabledKey);
        else
            PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.releaseNotesEnabledKey, stored);
        var view = game.Find<MainMenuUIController>();
        game.Press("Start");
        game.Run(0.2f);
        var notes = game.World.FindObjectOfType<ReleaseNotesUIController>();
        Assert.Equal(shown, notes != null);
        if (notes == null)
            return;
        Assert.Contains(Localization.Get("RankNovice"), notes.ReleaseNotesLabel!.Text, StringComparison.Ordinal);
        game.Tap(Key.Escape);
        Assert.Null(game.World.FindObjectOfType<ReleaseNotesUIController>());
        Assert.True(view.IsMissionPackPanelActive);
        // Going back and starting again proves that the first showing was recorded, since nothing
        // here rewrites the stored build.
        game.Press("Back");
        game.Press("Start");
        game.Run(0.2f);
        Assert.Null(game.World.FindObjectOfType<ReleaseNotesUIController>());
    }
}
