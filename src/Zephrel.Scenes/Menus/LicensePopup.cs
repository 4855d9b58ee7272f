using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The licence card: the next exam offered (Fly, Later) or the licence just earned (OK).</summary>
public static class LicensePopup
{
    private static readonly UiAtlas AircraftAtlas = new("Aircraft", "aircraft");
    private static readonly Color Ink = new(0.05f, 0.08f, 0.14f, 1f);

    public static LicenseCoordinator Build(Transform parent, AudioSource click)
    {
        var root = MenuUi.Popup(parent, "LicensePopup", 57);
        var card = MenuUi.Card(root, 1100, 640);
        var offerTitle = MenuUi.Text(card, "OfferTitle", "LicenseOfferTitle", 50, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);
        var doneTitle = MenuUi.Text(card, "DoneTitle", "LicenseDoneTitle", 50, UiTheme.Green, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);
        var licenceCard = MenuUi.Sprite(card, "LicenceCard", "license_card_locked", 400, 254).At(UiAnchor.Left, 70, 30);
        var letter = UiFactory.Label(licenceCard, "Letter", "", 150, Ink, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, 0, 0);
        var small = UiFactory.Label(licenceCard, "SmallLetter", "", 40, Ink, FontStyle.TextBold).At(UiAnchor.TopLeft, 26, -14);
        var plane = UiFactory.Sprite(card, "Plane", "aircraft_e", 400, 150).At(UiAnchor.Right, -60, 70);
        plane.Atlas = AircraftAtlas;
        var scope = UiFactory.Paragraph(card, "Scope", "", 520, 30, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Right, -10, -90);
        var aircraft = UiFactory.Label(card, "Aircraft", "", 36, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Right, -110, -80);
        var passengers = UiFactory.Label(card, "Passengers", "", 30, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Right, -110, -130);
        // The bare figure says nothing on its own: name it (and hide the name with it).
        var seats = MenuUi.Text(passengers, "PassengersCaption", "ProfilePassengersRange", 20, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, -10);
        seats.Pivot = UiAnchor.Top;
        seats.LetterSpacing = 3;
        var points = UiFactory.Paragraph(card, "Points", "", 900, 28, UiTheme.Muted, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 150);

        var view = root.AddComponent<LicenseUIController>(v =>
        {
            v.LicenseUIRoot = root.GameObject;
            v.LabelLicenseRatingBig = letter;
            v.LabelTitleLocked = offerTitle;
            v.LabelTitleUnlocked = doneTitle;
            v.LabelTextLockedPoints = points;
            v.LabelAirplaneName = aircraft;
            v.LabelPassengersNumber = passengers;
            v.SpriteAirplane = plane;
            v.SpriteLicenseBackground = licenceCard;
            v.LabelLicenseRatingSmall = small;
            v.LabelLicenseScope = scope;
        });
        view.BtnPlay = MenuUi.Button(card, "Play", "LicenseFly", 300, 84, true, view.OnPlayButtonPress).At(UiAnchor.Bottom, 170, 50);
        view.BtnLater = MenuUi.Button(card, "Later", "LicenseLater", 300, 84, false, view.OnLaterButtonPress).At(UiAnchor.Bottom, -170, 50);
        view.BtnOK = MenuUi.Button(card, "Ok", "LicenseOk", 300, 84, true, view.OnOKButtonPress).At(UiAnchor.Bottom, 0, 50);
        // The logic stays switched on while the card comes and goes: switching it on again would forget the offered exam.
        return new GameObject("LicenseCoordinator", parent).AddComponent<LicenseCoordinator>(c =>
        {
            c.LicenseUIController = view;
            c.UiAudioSource = click;
        });
    }
}
