/*
 * Builds a panel whose widgets act on each other through callbacks, plus a small scene that shows
 * it over a plain backdrop. Build makes the root and panel first, then the status line, because
 * the handlers of the buttons, links and cards write to it through Say. Fixed texts start empty
 * and get a key through Localized, while handlers fetch their words when they run and so use the
 * current language. The returned root lets EngineTestControls show and hide the whole panel.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// A panel of working widgets for the engine test scene: buttons, a switch, a slider driving a bar, wrapped text with
/// colours and a link, a scroll view of cards that centre on a click, a pulsing star and a language switch.
/// </summary>
public static class WidgetGallery
{
    private static readonly string[] Cities = ["SEATTLE", "DENVER", "VANCOUVER", "HONOLULU", "PORTLAND", "OSLO", "CAIRO", "LIMA"];

    /// <summary>Builds the panel under its own root at the screen's left edge.</summary>
    public static UiRoot Build(Transform? parent = null)
    {
        var root = UiFactory.Root("WidgetGallery", depth: 10, parent: parent);
        // A nine-sliced picture: its rounded corners keep their size whatever the panel's.
        var panel = UiFactory.Sprite(root, "Panel", "frame", 840, 980, Color.White.WithAlpha(0.96f)).At(UiAnchor.Left, 50, 0);
        panel.Kind = UiSpriteKind.Sliced;
        panel.Border = UiInsets.All(32);

        Localized(UiFactory.Label(panel, "Kicker", "", 26, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 56, -48), "GalleryKicker").LetterSpacing = 6;
        Localized(UiFactory.Label(panel, "Title", "", 64, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 52, -82), "GalleryTitle");

        var status = UiFactory.Label(panel, "Status", "", 28, UiTheme.Muted).At(UiAnchor.BottomLeft, 56, 44);
        Localized(status, "GalleryHint");
        // Writes to the same label that carries the GalleryHint key, so a report takes the place
        // of the hint.
        void Say(string text) => status.Text = text;

        var fly = UiFactory.Button(panel, "Fly", "", 240, 84, primary: true, b => Say($"{Localization.Get("GalleryClicked")}: {b.Label!.Text}"))
            .At(UiAnchor.TopLeft, 56, -200);
        Localized(fly.Label!, "GalleryFly");
        // While a widget holds the focus, the arrow keys move that focus and OrbitCamera does not
        // turn with them.
        fly.IsDefaultFocus = true;
        var retry = UiFactory.Button(panel, "Retry", "", 240, 84, onClick: b => Say($"{Localization.Get("GalleryClicked")}: {b.Label!.Text}"))
            .At(UiAnchor.TopLeft, 316, -200);
        Localized(retry.Label!, "GalleryRetry");
        var locked = UiFactory.Button(panel, "Locked", "", 220, 84).At(UiAnchor.TopLeft, 576, -200);
        Localized(locked.Label!, "GalleryLocked");
        locked.Interactable = false;

        Localized(UiFactory.Label(panel, "AutopilotCaption", "", 38).At(UiAnchor.TopLeft, 56, -330), "GalleryAutopilot");
        var state = UiFactory.Label(panel, "AutopilotState", "", 30, UiTheme.Green, FontStyle.TextBold).At(UiAnchor.TopLeft, 500, -336);
        // Kept in a variable instead of going through Localized, because the switch changes the
        // key later. Setting the key rather than the text leaves the word translatable.
        var stateKey = state.AddComponent<UiLocalize>();
        UiFactory.Switch(panel, "Autopilot", true, (_, on) =>
        {
            stateKey.Key = on ? "GalleryOn" : "GalleryOff";
            state.Color = on ? UiTheme.Green : UiTheme.Red;
        }).At(UiAnchor.TopLeft, 360, -326);
        // Matches the switch's starting value of true, as does the green colour given to the
        // label. Change all three together.
        stateKey.Key = "GalleryOn";

        Localized(UiFactory.Label(panel, "ThrottleCaption", "", 38).At(UiAnchor.TopLeft, 56, -426), "GalleryThrottle");
        var percent = UiFactory.Label(panel, "ThrottleValue", "30%", 36, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Right)
            .At(UiAnchor.TopRight, -56, -428);
        var bar = UiFactory.ProgressBar(panel, "ThrottleBar", 728, 14, UiTheme.Amber, 0.3f).At(UiAnchor.TopLeft, 56, -530);
        // The starting 0.3 also appears in the "30%" text and in the bar, and the three must
        // agree. On a change the callback updates both: 0.456 gives "46%" and a bar value of
        // 0.456.
        UiFactory.Slider(panel, "Throttle", 430, 0.3f, (_, v) =>
        {
            percent.Text = $"{MathF.Round(v * 100f)}%";
            bar.Value = v;
        }).At(UiAnchor.TopLeft, 240, -422);

        var notes = UiFactory.Paragraph(panel, "Notes", "", 728, 32, UiTheme.Paper).At(UiAnchor.TopLeft, 56, -572);
        Localized(notes, "GalleryNotes");
        notes.AddComponent<LinkReporter>(r => r.Report = url => Say($"{Localization.Get("GalleryLink")}: {url}"));

        var view = UiFactory.ScrollView(panel, "Cards", 728, 150, UiScrollMovement.Horizontal).At(UiAnchor.TopLeft, 56, -690);
        view.SnapToChildren = true;
        // Cells of 200 by 150 around cards of 184 by 136 leave gaps of 16 and 14. Eight cells need
        // 1,600 units in a view 728 wide, so the row has to scroll.
        var grid = UiFactory.Add<UiGrid>(view.Content!, "Grid", g =>
        {
            g.CellWidth = 200;
            g.CellHeight = 150;
            g.Anchor = UiAnchor.Left;
            g.Pivot = UiAnchor.Left;
        });
        foreach (var city in Cities)
        {
            // The city is both the object's name and the label's text. It has no key, so it stays
            // the same in both languages.
            var card = UiFactory.Button(grid, city, city, 184, 136, onClick: b =>
            {
                view.CenterOn(b.Transform);
                Say($"{Localization.Get("GalleryClicked")}: {b.Label!.Text}");
            });
            // Moves the label to a strip along the bottom edge, which frees the upper part of the
            // card for the plane picture.
            card.Label!.Anchor = UiAnchor.Bottom;
            card.Label.Pivot = UiAnchor.Bottom;
            card.Label.Stretch = UiStretch.Horizontal;
            card.Label.Height = 50;
            card.Label.FontSize = 26;
            card.Label.Insets = new UiInsets(8, 0, 8, 0);
            card.Label.Transform.LocalPosition = new Vector3(0, 12, 0);
            UiFactory.Sprite(card, "Plane", "plane", 64, 64, UiTheme.Paper).At(UiAnchor.Top, 0, -14);
        }

        var star = UiFactory.Sprite(panel, "Star", "star", 70, 70, UiTheme.Amber).At(UiAnchor.TopRight, -205, -322);
        var pulse = star.AddComponent<TweenScale>(t =>
        {
            t.From = Vector3.One;
            t.To = new Vector3(1.18f, 1.18f, 1f);
            t.Duration = 0.8f;
            t.Style = UiTweenStyle.PingPong;
        });
        // PingPong swings the star between its normal size and 1.18 times that, taking 0.8 seconds
        // for one way.
        pulse.PlayForward();
        UiFactory.Sprite(panel, "Sun", "sun", 70, 70).At(UiAnchor.TopRight, -122, -322);
        UiFactory.Sprite(panel, "Cloud", "cloud", 76, 76).At(UiAnchor.TopRight, -36, -318);

        // Any language other than "Spanish" switches to Spanish, so the first click from a third
        // language does not lead to English.
        var language = UiFactory.Button(panel, "Language", "", 220, 64, onClick: _ =>
            Localization.Language = Localization.Language == "Spanish" ? "English" : "Spanish").At(UiAnchor.TopRight, -56, -56);
        Localized(language.Label!, "GalleryLanguage");
        return root;
    }

    /// <summary>
    /// Ties a label to a text key and returns the same label, so that calls can be chained, as the
    /// kicker does for its letter spacing.
    /// </summary>
    private static UiLabel Localized(UiLabel label, string key)
    {
        label.AddComponent<UiLocalize>(l => l.Key = key);
        return label;
    }

    /// <summary>Reports the link under a click on its label (the gallery only shows it; it opens nothing).</summary>
    private sealed class LinkReporter : Component, IUiPointerHandler
    {
        public Action<string>? Report { get; set; }

        public bool AcceptsPointer => true;

        public void OnPointerClick(UiPointer pointer)
        {
            // Needs a UiLabel on the same object. A missing label, or a click beside a link that
            // yields null or empty text, ends as "" and reports nothing.
            var label = GetComponent<UiLabel>();
            var url = label?.LinkAt(pointer.CanvasPosition) ?? "";
            if (url.Length > 0)
                Report?.Invoke(url);
        }
    }
}

/// <summary>The gallery alone, as the scene "WidgetGallery", for looking at the toolkit.</summary>
public sealed class WidgetGalleryScene : ISceneRegistry
{
    public void Register(World world) => world.Scenes.Register("WidgetGallery", _ =>
    {
        // Depth 0 keeps the backdrop behind the gallery, whose root has depth 10.
        var backdrop = UiFactory.Root("Backdrop", depth: 0);
        UiFactory.Rect(backdrop, "Sky", 10, 10, UiTheme.Night).Fill();
        WidgetGallery.Build();
    });
}
