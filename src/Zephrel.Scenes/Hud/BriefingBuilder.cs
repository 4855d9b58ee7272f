/*
 * Builds the briefing card and hands its changing parts to a BriefingUIView, which it returns. The
 * labels for the mission start empty and the aircraft pictures lie on top of one another, so the
 * view has to fill and choose before the card makes sense. The loading icon and text start visible
 * and the Play button hidden, in the same area at the foot of the card. Pressing Play only runs
 * the caller's onPlay.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

/// <summary>The briefing screen: a card with the aircraft, the mission's kind, who is on board, and Play.</summary>
public static class BriefingBuilder
{
    /// <summary>
    /// The order here becomes the order of AirplaneSprites: aircraft_e is index 0 and aircraft_a is
    /// index 4. Reordering the names changes which picture an index selects.
    /// </summary>
    private static readonly string[] Aircraft = ["aircraft_e", "aircraft_d", "aircraft_c", "aircraft_b", "aircraft_a"];
    private static readonly UiAtlas AircraftAtlas = new("Aircraft", "aircraft");

    public static BriefingUIView Build(GameObject parent, Action onPlay)
    {
        var root = UiFactory.Root("BriefingScreen", depth: 10, parent: parent.Transform);
        UiFactory.Rect(root, "Backdrop", 10, 10, UiTheme.Night).Fill(-10);
        UiFactory.Rect(root, "Horizon", 10, 420, UiTheme.Panel).At(UiAnchor.Bottom).Stretch = UiStretch.Horizontal;
        var card = UiFactory.Rect(root, "Card", 1100, 700, UiTheme.Panel, 28).At(UiAnchor.Center, 0, 10);
        card.OutlineWidth = 2;
        card.OutlineColor = UiTheme.Steel;

        var view = root.AddComponent<BriefingUIView>();
        view.TopLabel = UiFactory.Label(card, "Top", "", 30, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -52);
        view.TopLabel.LetterSpacing = 6;
        foreach (var name in Aircraft)
        {
            // All five pictures get the same place and size and none is hidden here, so showing a
            // single one is left to the code that uses the list.
            var sprite = UiFactory.Sprite(card, name, name, 640, 240);
            sprite.Atlas = AircraftAtlas;
            sprite.At(UiAnchor.Center, 0, 130);
            view.AirplaneSprites.Add(sprite);
        }
        view.PassengersCaption = UiFactory.Label(card, "PassengersCaption", "", 26, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, 0, -70);
        view.PassengersValueLabel = UiFactory.Label(card, "Passengers", "", 64, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Center, 0, -15);
        view.BottomLabel = UiFactory.Paragraph(card, "Bottom", "", 900, 30, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 200);

        var spinner = UiFactory.Sprite(card, "Loading", "sun", 64, 64, UiTheme.Amber).At(UiAnchor.Bottom, 0, 110);
        // A centre pivot makes any rotation of the icon turn about its own middle, not swing
        // around an edge.
        spinner.Pivot = UiAnchor.Center;
        view.LoadingIcon = spinner;
        view.LoadingLabel = UiFactory.Paragraph(card, "LoadingText", "", 900, 26, UiTheme.Muted, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 24);
        view.LoadingLabel.AddComponent<UiLocalize>(l => l.Key = "BriefingLoading");
        var play = UiFactory.Button(card, "Play", "", 360, 96, primary: true, _ => onPlay()).At(UiAnchor.Bottom, 0, 62);
        // The button is made with an empty caption and its text comes from the localisation key.
        // This relies on the button having a label even when the caption is empty.
        play.Label!.AddComponent<UiLocalize>(l => l.Key = "BriefingPlay");
        play.IsDefaultFocus = true;
        UiFactory.Label(play, "Hint", "Enter", 22, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, -34).Pivot = UiAnchor.Top;
        view.StartButton = play;
        // Play covers heights 62 to 158 above the card's bottom edge, where the loading icon also
        // sits, so it stays hidden until it is activated through StartButton.
        play.GameObject.SetActive(false);
        return view;
    }
}
