using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Progression;
using Zephrel.Tools.Menus;

namespace Zephrel.Tools.Career;

/// <summary>Why one launch of the game ended.</summary>
public enum LaunchEnd
{
    /// <summary>The player quits for a while after a few missions.</summary>
    Break,

    /// <summary>No airport has a landing left: the player comes back when they have recharged.</summary>
    OutOfLandings,

    /// <summary>The career is done or the mission limit is reached.</summary>
    Finished,

    /// <summary>The game stopped where a player cannot go on.</summary>
    Stuck,
}

/// <summary>
/// A player at the menus for one launch of the game: looks at what is on screen and presses what a player would
/// press there, flies the missions chosen with a test pilot, and keeps score in the career's tally.
/// </summary>
public sealed partial class CareerPlayer(CareerGame game, CareerOptions options, CareerTally tally, Random random)
{
    /// <summary>Seconds on one screen without getting anywhere before the player tries Esc, then gives up.</summary>
    private const float PatienceSeconds = 60f;

    /// <summary>Seconds a mission board may take to offer a flight before the player goes back to the airports.</summary>
    private const float BoardWaitSeconds = 25f;

    private readonly MenuHands hands = new(game.World, game.Step);
    private readonly HashSet<Zephrel.Game.Missions.MissionPackSet> boardsWithoutFlight = [];
    private int missionsThisLaunch;
    private float progressAt;
    private float boardOpenedAt = -1f;
    private int patienceLost;
    private int lastSaid = -1;

    private World World => game.World;

    private bool BreakDue => missionsThisLaunch >= options.RestartEvery;

    public LaunchEnd Play()
    {
        while (true)
        {
            if (IsDone())
                return LaunchEnd.Finished;
            var end = Act();
            if (end != null)
                return end.Value;
            if (options.Verbose && game.Seconds - progressAt > 10f && (int)game.Seconds != lastSaid && (int)game.Seconds % 10 == 0)
            {
                lastSaid = (int)game.Seconds;
                Say($"   waiting on {Screen()} at {game.Seconds:0} s{(MenuPopups.AnyOpen ? ", a popup open" : "")}; buttons: {hands.Pressable()}");
            }
            if (game.Seconds - progressAt > PatienceSeconds)
            {
                patienceLost++;
                Error($"no way on from {Screen()} after {PatienceSeconds} s");
                if (patienceLost >= 3)
                    return LaunchEnd.Stuck;
                hands.Back();
                progressAt = game.Seconds;
            }
        }
    }

    private bool IsDone()
    {
        var constants = Zephrel.Game.Foundation.GameConstants.MainConstants;
        var records = PlayerStatisticsController.MainController;
        if (records.IsInitialized)
        {
            // The licences held, as the profile shows them: every one up to the last passed.
            var sorting = constants.LicenseSorting;
            var last = records.GetPlayerStatistics(0).LastUnlockedLicense;
            for (var i = 0; i < sorting.Count; i++)
                if (sorting[i] == last)
                    tally.Licences = i + 1;
            tally.LicencesTotal = sorting.Count;
            tally.PacksTotal = constants.ActiveMissionPacks.Count;
        }
        return tally.Reached(options) || tally.Missions >= options.MaxMissions;
    }

    /// <summary>One look at the screen and what the player does about it; a value when this launch ends.</summary>
    private LaunchEnd? Act()
    {
        if (World.FindObjectOfType<MainMenuLoader>() is { IsFinished: false } loader)
        {
            if (loader.FailureReason != null)
            {
                Error($"start-up stopped: {loader.FailureReason}");
                return LaunchEnd.Stuck;
            }
            game.Step();
            return null;
        }
        if (World.FindObjectOfType<GameplayController>() is { IsEndGamePhase: false } hub)
        {
            if (hub == flown)
                LeaveFlight();
            else if (World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true })
                Fly(hub);
            else
                game.Step();
            return null;
        }
        if (AnswerPopup() || PressShown("Continue"))
            return null;
        if (World.FindObjectOfType<MainMenuUIController>() is { } menu && !MenuPopups.AnyOpen)
            return Menu(menu);
        game.Step();
        return null;
    }

    private LaunchEnd? Menu(MainMenuUIController menu)
    {
        if (menu.IsMainPanelActive)
        {
            if (BreakDue)
                return LaunchEnd.Break;
            if (!PressShown("Start"))
                game.Step();
        }
        else if (menu.IsMissionPackPanelActive)
        {
            if (BreakDue)
                return LaunchEnd.Break;
            return ChoosePack() ? null : LaunchEnd.OutOfLandings;
        }
        else if (menu.IsMissionBoardPanelActive)
        {
            if (BreakDue)
                return LaunchEnd.Break;
            ChooseMission();
        }
        else if (menu.IsPlayerProfilePanelActive)
        {
            hands.Back();
        }
        else
        {
            game.Step();
        }
        return null;
    }

    private bool PressShown(string name)
    {
        if (hands.Shown(name) is not { } button)
            return false;
        hands.Press(button);
        Progress();
        return true;
    }

    private void Progress()
    {
        progressAt = game.Seconds;
        patienceLost = 0;
    }

    private string Screen()
    {
        if (World.FindObjectOfType<MainMenuUIController>() is { } menu)
            return menu.IsMainPanelActive ? "the title" : menu.IsMissionPackPanelActive ? "the airports" : menu.IsMissionBoardPanelActive ? "a mission board" : "the menu";
        return World.FindObjectOfType<GameplayController>() != null ? "the flight" : "a loading screen";
    }

    private void Error(string message)
    {
        tally.Errors.Add($"career: {message}");
        Console.Error.WriteLine($"error: career: {message}");
    }

    private void Say(string line)
    {
        if (options.Verbose)
            Console.Error.WriteLine(line);
    }
}
