using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Progression;

namespace Zephrel.Tools.Career;

// The popups: each answered with the button a player keen on a career would press.
public sealed partial class CareerPlayer
{
    /// <summary>Names of the buttons that close a popup the player does not know, in the order tried.</summary>
    private static readonly string[] Dismissals = ["Ok", "Next", "Continue", "Later", "No", "Close"];

    /// <summary>True when a popup was up and answered.</summary>
    private bool AnswerPopup()
    {
        if (World.FindObjectOfType<PilotRankUICoordinator>() is { IsShown: true } rank)
        {
            if (!hands.CanPress(rank.PilotRankUIController?.OkButton))
                return Wait();
            tally.PromotionShown();
            Say($"promotion after {tally.GoodLandings} good landings");
            return Press(rank.PilotRankUIController!.OkButton!);
        }
        if (World.FindObjectOfType<LicenseCoordinator>()?.LicenseUIController is { IsShown: true } licence)
            return AnswerLicence(licence);
        foreach (var hint in World.FindObjectsOfType<GenericTutorialHintController>())
            if (hint.IsOpen && hands.CanPress(hint.ForwardButton))
                return Press(hint.ForwardButton!);
        if (World.FindObjectOfType<QuitQuestionUIController>() is { IsShown: true } quit && hands.CanPress(quit.NoButton))
            return Press(quit.NoButton!);
        if (!MenuPopups.AnyOpen)
            return false;
        foreach (var name in Dismissals)
            if (PressShown(name))
                return true;
        hands.Back();
        return true;
    }

    // The exam is taken once the offer says the points for it are there, and a few missions after a failed one.
    private bool AnswerLicence(LicenseUIController licence)
    {
        if (hands.CanPress(licence.BtnOK))
            return Press(licence.BtnOK!);
        if (!hands.CanPress(licence.BtnPlay) || !hands.CanPress(licence.BtnLater))
            return Wait();
        if (licence.LabelTextLockedPoints is { IsShown: true } && tally.Missions >= tally.NextExamAt)
            return Press(licence.BtnPlay!);
        tally.OffersPostponed++;
        return Press(licence.BtnLater!);
    }

    private bool Press(UiSelectable control)
    {
        hands.Press(control);
        Progress();
        return true;
    }

    private bool Wait()
    {
        game.Step();
        return true;
    }
}
