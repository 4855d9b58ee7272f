/*
 * Builds the wait screen and a separate MainMenuLoader object that is handed its widgets: the
 * spinner, the failure card's texts and the two buttons. Both loading scenes come through Build,
 * and the flag they pass ends up in the loader as two opposite settings. The failure card is built
 * complete and then switched off, so the loader only has to fill in the reason and show it.
 */
using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The loading screen: the game's name, a turning spinner, and the failure card with its quit button (or, after a
/// mission that went wrong, its button back to the menu).</summary>
public static class LoadingScreen
{
    public static void Build(bool initialLoading)
    {
        var root = UiFactory.Root("Loading", depth: 50);
        MenuUi.Sprite(root, "Sky", "loading_backdrop", 1920, 1080).Fill();
        MenuUi.Text(root, "Title", "MainMenuTitle1", 120, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center)
            .At(UiAnchor.Center, 0, 120).LetterSpacing = 16;
        var tagline = MenuUi.Text(root, "Tagline", "MainMenuTitle2", 34, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center)
            .At(UiAnchor.Center, 0, 30);
        tagline.LetterSpacing = 10;
        var spinner = MenuUi.Sprite(root, "Spinner", "spinner", 96, 96, UiTheme.Paper).At(UiAnchor.Bottom, 0, 180);
        MenuUi.Text(root, "Loading", "LoadingText", 30, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 90);

        var failure = UiFactory.Add<Widget>(root, "Failure", w => w.Stretch = UiStretch.Both);
        UiFactory.Rect(failure, "Shade", 10, 10, UiTheme.ColorOf("shade")).Fill().BlocksPointer = true;
        var card = MenuUi.Card(failure, 1100, 540);
        var heading = MenuUi.Text(card, "Heading", "LoadingFailedTitle", 48, UiTheme.Red, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);
        var reason = UiFactory.Paragraph(card, "Reason", "", 960, 30, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Top, 0, -140);

        var loaderObject = new GameObject("MainMenuLoader");
        // The loader comes before the buttons because their click handlers capture it; the buttons
        // are then assigned to it afterwards.
        var loader = loaderObject.AddComponent<MainMenuLoader>(l =>
        {
            l.UiRootLoading = root.GameObject;
            l.LoadingIcon = spinner;
            l.FailureRoot = failure.GameObject;
            l.FailureLabel = reason;
            l.FailureHeading = heading;
            l.IsInitialLoading = initialLoading;
            // The inverse of the flag above: the scene registered with false gets IsAdZone true.
            l.IsAdZone = !initialLoading;
        });
        var quit = MenuUi.Button(card, "Quit", "LoadingQuit", 300, 84, true, () => loader.OnQuitButtonClicked()).At(UiAnchor.Bottom, 0, 50);
        quit.IsDefaultFocus = true;
        loader.QuitButton = quit;
        var back = MenuUi.Button(card, "Back", "LoadingBack", 460, 84, true, () => loader.OnBackButtonClicked()).At(UiAnchor.Bottom, 0, 50);
        loader.BackButton = back;
        // Back occupies the same spot as Quit, bottom centre and 50 up, so the two must not be
        // active together. Quit is the one left on.
        back.GameObject.SetActive(false);
        failure.GameObject.SetActive(false);
    }
}
