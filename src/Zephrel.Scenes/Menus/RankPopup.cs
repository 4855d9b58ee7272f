/*
 * Builds the promotion popup and connects its view, PilotRankUIController, with the
 * PilotRankUICoordinator it returns. The widgets are made first and stored in the view; the
 * coordinator then gets the view and the click sound, and the OK button comes last because its
 * handler belongs to the coordinator.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>The promotion card: the old insignia with the parts of the new one fading in over it, the new rank and the stars to the next.</summary>
public static class RankPopup
{
    public static PilotRankUICoordinator Build(Transform parent, AudioSource click)
    {
        var root = MenuUi.Popup(parent, "RankPopup", 57);
        var card = MenuUi.Card(root, 900, 640);
        var flash = card.AddComponent<TweenColor>(t =>
        {
            t.From = UiTheme.Panel;
            t.To = UiTheme.Steel;
            t.Duration = 0.6f;
            // The sine turns the tween into a pulse: 0 at the start, 1 halfway and 0 again at the
            // end. The card goes from Panel to Steel and back, so it finishes in its normal
            // colour.
            t.Curve = x => MathF.Sin(MathF.PI * x);
        });
        MenuUi.Text(card, "Title", "RankTitle", 48, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);
        var insignia = UiFactory.Add<Widget>(card, "Insignia", w => w.Size = new Vector2(240, 240)).At(UiAnchor.Center, 0, 84);
        var (parts, rows) = Insignia.Build(insignia, 240, 0.6f);
        var name = MenuUi.Text(card, "RankName", "", 56, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, 0, -92);
        // The stars the next rank takes, said as the profile says it.
        var next = UiFactory.Add<Widget>(card, "NextRank", w => w.Size = new Vector2(360, 40)).At(UiAnchor.Center, 0, -150);
        MenuUi.Text(next, "Caption", "ProfileNextRank", 22, UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.Left).LetterSpacing = 3;
        // The offset of 40 leaves room for the 30 wide star and a gap of 10.
        var stars = UiFactory.Label(next, "NextStars", "", 28, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Right).At(UiAnchor.Right, -40, 0);
        UiFactory.Sprite(next, "Star", "star", 30, 30, UiTheme.Amber).At(UiAnchor.Right);
        var view = root.AddComponent<PilotRankUIController>(v =>
        {
            v.RankUIRoot = root.GameObject;
            v.CurrentRankName = name;
            v.NextRankStars = stars;
            // Caption, number and star share this root, so they can be hidden together.
            v.NextRankRoot = next.GameObject;
            v.FlashTweener = flash;
        });
        view.RankUIConfigs.AddRange(rows);
        view.RankUIComponents.AddRange(parts);
        var rank = root.AddComponent<PilotRankUICoordinator>(r =>
        {
            r.PilotRankUIController = view;
            r.UiAudioSource = click;
        });
        view.OkButton = MenuUi.Button(card, "Ok", "LicenseOk", 300, 84, true, rank.OnOKButtonClicked).At(UiAnchor.Bottom, 0, 40);
        return rank;
    }
}
