/*
 * Builds three modal popups on the frame from ServiceScreenKit and hands them back to
 * ServiceScreens, which decides when they appear. Nothing here keeps state: a press is reported
 * through the delegate passed in, and the returned root lets the caller see whether the popup
 * still exists. The alert and the like screen close themselves before they report, while the
 * safety card leaves closing to its caller.
 */
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>The desktop plugin's windows: a native-style alert, the two-page like screen and the safety card.</summary>
internal static class PlatformScreens
{
    /// <summary>An alert whose buttons answer with their index; empty entries are not shown.</summary>
    public static UiRoot Alert(string title, string message, string[] buttons, Action<int> answer)
    {
        var (root, card) = ServiceScreenKit.Popup("AlertScreen", 900, 460, "", title);
        UiFactory.Paragraph(card, "Message", message, 780, 32, UiTheme.Paper).At(UiAnchor.TopLeft, 60, -190);
        // Keeps positions in the caller's array, not the texts, so that hiding an empty entry
        // doesn't renumber the others: with "", "No", "Yes" the two visible buttons answer 1 and
        // 2.
        var shown = Enumerable.Range(0, buttons.Length).Where(i => buttons[i].Length > 0).ToList();
        for (var n = 0; n < shown.Count; n++)
        {
            // Declared inside the loop so that each click handler captures its own index.
            var index = shown[n];
            // Centres the row on the card: two buttons sit at -150 and 150, three at -300, 0 and
            // 300. At 260 wide each, three span 860 of the card's 900.
            var x = (n - (shown.Count - 1) / 2f) * 300;
            var button = UiFactory.Button(card, "Button" + index, buttons[index].ToUpperInvariant(), 260, 70, primary: n == shown.Count - 1, _ =>
            {
                ServiceScreenKit.Close(root);
                answer(index);
            }).At(UiAnchor.Bottom, x, 40);
            // The last visible button is both the primary one and the one focused at first.
            button.IsDefaultFocus = n == shown.Count - 1;
        }
        return root;
    }

    /// <summary>The like screen: the first page's text, then the second's with the choice to open the page.</summary>
    public static UiRoot Like(string first, string second, Action<bool> closed)
    {
        var (root, card) = ServiceScreenKit.Popup("LikeScreen", 900, 500, "", "");
        var text = UiFactory.Paragraph(card, "Text", first, 780, 36, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Top, 0, -120);
        // Declared before it is assigned because the click handler has to name the button it
        // destroys.
        UiButton? next = null;
        next = UiFactory.Button(card, "Next", ServiceScreenKit.Text("ServicesLikeNext"), 260, 70, primary: true, _ =>
        {
            // Turns the page in place: the text changes, and Open replaces Next at the same spot
            // and takes over the default focus. Close stays throughout and answers false on either
            // page; only Open answers true.
            text.Text = second;
            EngineObject.Destroy(next!.GameObject);
            UiFactory.Button(card, "Open", ServiceScreenKit.Text("ServicesLikeOpen"), 300, 70, primary: true, _ =>
            {
                ServiceScreenKit.Close(root);
                closed(true);
            }).At(UiAnchor.Bottom, 170, 40).IsDefaultFocus = true;
        }).At(UiAnchor.Bottom, 170, 40);
        next.IsDefaultFocus = true;
        UiFactory.Button(card, "Close", ServiceScreenKit.Text("ServicesClose"), 260, 70, onClick: _ =>
        {
            ServiceScreenKit.Close(root);
            closed(false);
        }).At(UiAnchor.Bottom, -170, 40);
        return root;
    }

    /// <summary>The safety card shown for the length of a rewarded video; the label counts down whole seconds.</summary>
    public static (UiRoot Root, UiLabel Countdown) SafetyCard(Action skip)
    {
        var (root, card) = ServiceScreenKit.Popup("SafetyCard", 1400, 860,
            ServiceScreenKit.Text("ServicesCardKicker"), ServiceScreenKit.Text("ServicesCardTitle"));
        var y = -200f;
        foreach (var line in ServiceScreenKit.Text("ServicesCardText").Split('\n'))
        {
            var row = ServiceScreenKit.Row(card, "Step", 1280, 110, y, false);
            UiFactory.Rect(row, "Mark", 14, 70, UiTheme.Amber, 7).At(UiAnchor.Left, 30, 0);
            UiFactory.Paragraph(row, "Text", line, 1160, 32, UiTheme.Paper).At(UiAnchor.Left, 70, 0).Pivot = new System.Numerics.Vector2(0, 0.5f);
            y -= 124;
        }
        var countdown = UiFactory.Label(card, "Countdown", "", 30, UiTheme.Amber, FontStyle.Figures).At(UiAnchor.BottomLeft, 60, 58);
        // Skip only calls the delegate. With RewardedVideoStandIn.SkipCard that clears ShowingTag,
        // and ServiceScreens then closes the card on a later frame.
        UiFactory.Button(card, "Skip", ServiceScreenKit.Text("ServicesCardSkip"), 220, 64, onClick: _ => skip()).At(UiAnchor.BottomRight, -60, 40);
        return (root, countdown);
    }
}
