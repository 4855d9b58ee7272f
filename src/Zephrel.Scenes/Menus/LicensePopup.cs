using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;

namespace Zephrel.Scenes;

/// <summary>The licence card: the next exam offered (Fly, Later) or the licence just earned (OK).</summary>
public static class LicensePopup
{
    private static readonly UiAtlas AircraftAtlas = new("Aircraft", "aircraft");
    private static readonly Color Ink = new(0.05f, 0.08f, 0.14f, 1f);

    // The two places of the licence card on the popup (design units from its centre): beside the aircraft it offers,
    // and nearer the middle with the earned aircraft's details beside it.
    private static readonly Vector2 LockedPlace = new(-265f, 55f), UnlockedPlace = new(-175f, 55f);

    // The aircraft, right of the card on both faces; the glow of the aircraft still to earn is this much larger.
    private static readonly Vector2 AircraftPlace = new(285f, 112f);
    private const float AircraftWidth = 400f, AircraftHeight = 150f, GlowScale = 1.05f;

    public static LicenseCoordinator Build(Transform parent, AudioSource click)
    {
        var root = MenuUi.Popup(parent, "LicensePopup", 57);
        var card = MenuUi.Card(root, 1100, 640);
        var offerTitle = MenuUi.Text(card, "OfferTitle", "LicenseOfferTitle", 50, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);
        var doneTitle = MenuUi.Text(card, "DoneTitle", "LicenseDoneTitle", 50, UiTheme.Green, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);

        var locked = Place(card, "LockedPosition", LockedPlace);
        var unlocked = Place(card, "UnlockedPosition", UnlockedPlace);
        var licenceCard = MenuUi.Sprite(card, "LicenceCard", "license_card_locked", 400, 254).At(UiAnchor.Center, LockedPlace.X, LockedPlace.Y);
        var glide = licenceCard.AddComponent<TweenPosition>(t =>
        {
            t.Duration = 0.45f;
            t.Ease = UiEase.EaseInOut;
            t.Enabled = false;
        });
        var title = MenuUi.Text(licenceCard, "Title", "LicenseTitleUnlocked", 18, Ink, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 40);
        title.LetterSpacing = 3;
        var letter = UiFactory.Label(licenceCard, "Letter", "", 150, Ink, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, 0, 0);
        var smallGroup = UiFactory.Add<Widget>(licenceCard, "SmallLetter", w => w.Size = new Vector2(60, 50)).At(UiAnchor.TopLeft, 16, -8);
        var small = UiFactory.Label(smallGroup, "Letter", "", 40, Ink, FontStyle.TextBold).At(UiAnchor.TopLeft, 10, -6);

        var view = root.AddComponent<LicenseUIController>(v =>
        {
            v.LicenseUIRoot = root.GameObject;
            v.LabelLicenseRatingBig = letter;
            v.LabelLicenseRatingSmall = small;
            v.LabelLicenseTitle = title;
            v.LabelTitleLocked = offerTitle;
            v.LabelTitleUnlocked = doneTitle;
            v.SpriteLicense = licenceCard;
            v.LicenseContainer = licenceCard;
            v.LicenseContainerTween = glide;
            v.LockedPosition = locked;
            v.UnlockedPosition = unlocked;
        });
        Aircraft(card, view);

        // The offer: what the exam opens under the aircraft, and the points the player has, with the note that they suffice.
        var offerTexts = UiFactory.Add<Widget>(card, "OfferTexts", w => w.Size = new Vector2(520, 40)).At(UiAnchor.Center, AircraftPlace.X, -12);
        UiFactory.Paragraph(offerTexts, "Line", "", 500, 30, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Center, 0, 0);
        view.ContainerTextLocked = offerTexts.GameObject;
        view.LabelPointsAreAvailable = MenuUi.Text(card, "PointsNote", "LicensePointsAvailable", 22, UiTheme.Green, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 206);
        view.LabelPointsAreAvailable.LetterSpacing = 4;
        view.LabelTextLockedPoints = UiFactory.Paragraph(card, "Points", "", 900, 28, UiTheme.Muted, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 160);

        // The congratulations: what the licence now covers, the aircraft's name and its seats.
        view.LabelScope = MenuUi.Text(card, "Scope", "LicenseEarnedScope", 20, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, AircraftPlace.X, 10);
        view.LabelScope.LetterSpacing = 3;
        view.LabelAirplaneName = UiFactory.Label(card, "Aircraft", "", 36, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, AircraftPlace.X, -30);
        view.LabelPassengersNumber = UiFactory.Label(card, "Passengers", "", 30, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Center, AircraftPlace.X, -76);
        // The bare figure says nothing on its own: name it (and hide the name with it).
        var seats = MenuUi.Text(view.LabelPassengersNumber, "PassengersCaption", "ProfilePassengersRange", 20, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, -10);
        seats.Pivot = UiAnchor.Top;
        seats.LetterSpacing = 3;

        view.BtnPlay = MenuUi.Button(card, "Play", "LicenseFly", 300, 84, true, view.OnPlayButtonPress).At(UiAnchor.Bottom, 170, 42);
        view.BtnLater = MenuUi.Button(card, "Later", "LicenseLater", 300, 84, false, view.OnLaterButtonPress).At(UiAnchor.Bottom, -170, 42);
        view.BtnOK = MenuUi.Button(card, "Ok", "LicenseOk", 300, 84, true, view.OnOKButtonPress).At(UiAnchor.Bottom, 0, 42);
        // The logic stays switched on while the card comes and goes: switching it on again would forget the offered exam.
        return new GameObject("LicenseCoordinator", parent).AddComponent<LicenseCoordinator>(c =>
        {
            c.LicenseUIController = view;
            c.UiAudioSource = click;
        });
    }

    private static Widget Place(Widget card, string name, Vector2 at) =>
        UiFactory.Add<Widget>(card, name, w => w.Size = Vector2.Zero).At(UiAnchor.Center, at.X, at.Y);

    // Every licence's aircraft, one above the other in one place (only the shown licence's is opaque), each behind
    // its amber glow for the offer.
    private static void Aircraft(Widget card, LicenseUIController view)
    {
        foreach (var set in GameConstants.MainConstants.Values.LicenseConfigsSets)
        {
            var cfg = set.licenseConfigs;
            var glow = UiFactory.Sprite(card, cfg.iconToUnlock, cfg.iconAircraftUnlockedName, AircraftWidth * GlowScale, AircraftHeight * GlowScale, UiTheme.Amber)
                .At(UiAnchor.Center, AircraftPlace.X, AircraftPlace.Y);
            glow.Atlas = AircraftAtlas;
            glow.Alpha = 0f;
            view.SpriteAirplaneNextList.Add(glow);
        }
        foreach (var set in GameConstants.MainConstants.Values.LicenseConfigsSets)
        {
            var name = set.licenseConfigs.iconAircraftUnlockedName;
            var plane = UiFactory.Sprite(card, name, name, AircraftWidth, AircraftHeight).At(UiAnchor.Center, AircraftPlace.X, AircraftPlace.Y);
            plane.Atlas = AircraftAtlas;
            plane.Alpha = 0f;
            view.SpriteAirplaneList.Add(plane);
        }
    }
}
