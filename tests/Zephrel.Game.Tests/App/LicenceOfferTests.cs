/*
 * Tests the licence exam card that comes up when a mission board is opened: when it is offered,
 * what it says, and which exam its button flies. Each test starts a MenuWorld and finishes the
 * tutorial, then opens boards by pressing buttons or by calling the menu controller. The player's
 * record and the selected mission are shared through static controllers, so a test must prepare
 * them before it opens the board. HoldLicenceD sets up a player due for the licence C exam, and
 * Shown checks which aircraft picture is visible.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.App;

public sealed class LicenceOfferTests
{
    [Fact]
    public void Fly_on_the_exam_offer_flies_the_offered_exam()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.CompleteTutorial();
        game.Press("Start");
        game.Press(game.Find<MissionPackCoordinator>().Cards.Find(c => c.MissionPack == MissionPackSet.Hawaii)!.PlayButton!);
        game.Run(0.1f);
        var offer = game.Find<LicenseCoordinator>();
        Assert.True(offer.LicenseUIController!.IsShown);
        // Kept before the button is pressed, so that the flown mission can be compared with it by
        // reference and an equal copy would not pass.
        var exam = offer.MissionSelected;
        Assert.NotNull(exam);

        game.Press(offer.LicenseUIController.BtnPlay!);
        // The load error is read only after the wait has ended, since arguments are evaluated from
        // left to right.
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f),
            GameplayLoader.MainLoader.LastLoadError ?? "the exam never loaded");
        var flown = MissionBuildingController.MainController.MissionSelected;
        Assert.Same(exam, flown);
        Assert.True(flown!.IsLicenseMission);
        // The board was opened for Hawaii, yet the exam is flown at San Francisco, so the selected
        // pack must have changed with it.
        Assert.Equal(MissionPackSet.SanFrancisco, MissionBuildingController.MainController.MissionPackSet);
        // Its result is recorded for the airport whose scenery it flies.
        Assert.Equal(flown.Scenario!.Name, MissionPackConfigsController.Find(flown.MissionPackSet)!.missionPackConfigs.scenarioName);
        Assert.False(MenuPopups.AnyOpen, "the card that the flight replaced still counts as an open popup");
    }

    /// <summary>
    /// One point short of the threshold hides the line about points; exactly on it shows the line.
    /// The card itself is offered in both cases.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_offer_states_the_points_only_once_they_reach_the_licence(int beyondThreshold, bool stated)
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.CompleteTutorial();
        // Must come before the board opens, so that the card is built for licence C and these
        // points.
        HoldLicenceD(pointsBeyondTheNextExam: beyondThreshold);
        game.Find<MainMenuUIController>().OnMissionBoardButtonClicked(MissionPackSet.Alps);
        game.Run(0.1f);
        var view = game.Find<LicenseCoordinator>().LicenseUIController!;
        Assert.True(view.IsShown);
        Assert.Equal(LicenseSet.LicenseC, game.Find<LicenseCoordinator>().MissionSelected!.LicenseSet);
        Assert.Equal(stated, view.LabelTextLockedPoints!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Later_holds_the_offer_back_until_the_next_flight_or_the_profile_asks_for_the_exam()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.CompleteTutorial();
        var menu = game.Find<MainMenuUIController>();
        var offer = game.Find<LicenseCoordinator>();
        // Makes one full visit: open the board, note whether the offer shows, then dismiss the
        // popups and leave with Escape. The flag is read before the dismissal, which would close
        // the card, and leaving lets the next call start afresh.
        bool OfferOn(MissionPackSet pack)
        {
            menu.OnMissionBoardButtonClicked(pack);
            game.Run(0.1f);
            var shown = offer.LicenseUIController!.IsShown;
            game.DismissPopups();
            game.Tap(Key.Escape);
            game.Run(0.1f);
            return shown;
        }

        // The first visit gets the offer and puts it off. The next two get none, on another
        // airport or the same one, so the delay belongs to the player and not to the board.
        Assert.True(OfferOn(MissionPackSet.Hawaii));
        Assert.False(OfferOn(MissionPackSet.Alps));
        Assert.False(OfferOn(MissionPackSet.Hawaii));

        var players = Zephrel.Game.Progression.PlayerStatisticsController.MainController;
        // Raising the mission count on the live record stands in for a flight, and that alone
        // brings the offer back.
        players.GetPlayerStatistics(0).TotalMissions++;
        Assert.True(OfferOn(MissionPackSet.Alps));

        // No flight is added this time: the explicit request is enough.
        LicenseCoordinator.OfferOnNextBoard();
        Assert.True(OfferOn(MissionPackSet.SanFrancisco));
    }

    [Fact]
    public void The_earned_licence_card_then_glides_to_its_place_beside_the_next_exam_offer()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.CompleteTutorial();
        HoldLicenceD(pointsBeyondTheNextExam: 0);
        var players = PlayerStatisticsController.MainController;
        var builder = MissionBuildingController.MainController;
        var exam = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.LicenseD)!;
        // An exam both completed and selected makes the board open with congratulations for
        // licence D instead of an offer.
        exam.Status = MissionStatusSet.Completed;
        builder.MissionSelected = exam;
        game.Find<MainMenuUIController>().OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco);
        game.Run(0.6f);

        var view = game.Find<LicenseCoordinator>().LicenseUIController!;
        var card = view.LicenseContainer!.Transform;
        Assert.True(view.BtnOK!.GameObject.ActiveInHierarchy);
        // While the congratulations show, the card rests in the unlocked place, from which the
        // glide starts later.
        Assert.Equal(view.UnlockedPosition!.Transform.LocalPosition, card.LocalPosition);
        Assert.Equal(GameConstants.MainConstants.LicenseBackgroundUnlocked, view.SpriteLicense!.SpriteName);
        Assert.False(view.LabelLicenseRatingSmall!.GameObject.ActiveInHierarchy);
        Assert.True(view.LabelScope!.GameObject.ActiveInHierarchy);
        Assert.True(view.LabelLicenseTitle!.GameObject.ActiveInHierarchy);
        Shown(view.SpriteAirplaneList, players.GetLicenseConfigsFromSet(LicenseSet.LicenseD)!.iconAircraftUnlockedName, Color.White);
        Assert.All(view.SpriteAirplaneNextList, s => Assert.Equal(0f, s.Alpha));

        view.BtnOK.Click();
        // Advances a single frame at a time, for up to 5 s, so that the loop ends on the frame
        // where the offer appears; a longer step could miss the glide. Tutorial hints that open on
        // the way are clicked through.
        for (var t = 0f; t < 5f && !view.IsShown; t += MenuWorld.Frame)
        {
            if (game.World.FindObjectOfType<GenericTutorialHintController>() is { IsOpen: true } hint)
                hint.OnButtonForwardPressed();
            game.Run(MenuWorld.Frame);
        }
        Assert.True(view.BtnPlay!.GameObject.ActiveInHierarchy, "no offer of the next exam after the congratulations");
        game.Run(0.15f);
        var from = view.UnlockedPosition.Transform.LocalPosition.X;
        var to = view.LockedPosition!.Transform.LocalPosition.X;
        // After 0.15 s the card must be on its way, at least one unit from either end. Min and Max
        // let the check hold whichever way it glides.
        Assert.InRange(card.LocalPosition.X, Math.Min(from, to) + 1f, Math.Max(from, to) - 1f);
        game.Run(0.5f);
        // By now 0.65 s have run since the offer appeared, and the glide must have ended exactly
        // in the locked place.
        Assert.Equal(view.LockedPosition.Transform.LocalPosition, card.LocalPosition);

        var next = players.GetLicenseConfigsFromSet(LicenseSet.LicenseC)!;
        Assert.Equal(GameConstants.MainConstants.LicenseBackgroundLocked, view.SpriteLicense.SpriteName);
        Assert.True(view.LabelLicenseRatingSmall.GameObject.ActiveInHierarchy);
        Assert.False(view.LabelScope.GameObject.ActiveInHierarchy);
        Assert.False(view.LabelLicenseTitle.GameObject.ActiveInHierarchy);
        Assert.True(view.LabelPointsAreAvailable!.GameObject.ActiveInHierarchy);
        Shown(view.SpriteAirplaneList, next.iconAircraftUnlockedName, view.AirplaneLockedColor);
        // No colour is given, so only the picture's name and its opacity are checked.
        Shown(view.SpriteAirplaneNextList, next.iconToUnlock, null);
    }

    // Exactly the named picture of the list is opaque (in the colour given, when one is).
    private static void Shown(List<UiSprite> sprites, string name, Color? colour)
    {
        // Opaque means above 0.99 and hidden below 0.01, so a picture caught halfway through a
        // fade fails one of the two checks.
        Assert.Single(sprites, s => s.Alpha > 0.99f);
        var shown = sprites.Find(s => s.Alpha > 0.99f)!;
        Assert.Equal(name, shown.GameObject.Name);
        // The expected colour is compared at full opacity, whatever alpha the given one has.
        if (colour is { } c)
            Assert.Equal(c.WithAlpha(1f), shown.Color);
        Assert.All(sprites, s => Assert.True(s == shown || s.Alpha < 0.01f, s.GameObject.Name));
    }

    /// <summary>The first player holds licence D, with the points of the next exam's threshold and the given number more.</summary>
    private static void HoldLicenceD(int pointsBeyondTheNextExam)
    {
        var players = PlayerStatisticsController.MainController;
        var record = players.GetPlayerStatistics(0);
        record.LastUnlockedLicense = LicenseSet.LicenseD;
        record.UnlockedLicenses.Add(LicenseSet.LicenseD);
        // Licence C supplies the threshold because its exam follows D: 0 puts the player exactly
        // on it and -1 one point short.
        record.TotalScorePoints = players.GetLicenseConfigsFromSet(LicenseSet.LicenseC)!.poitsToUnlock + pointsBeyondTheNextExam;
        players.UpdateStatisticsForPlayer(record, 0);
    }
}
