using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;

namespace Zephrel.Tools.Career;

// The airports and the mission boards: which airport and which mission the player picks.
public sealed partial class CareerPlayer
{
    /// <summary>Seconds the airports must have been on screen before their buttons are read.</summary>
    private const float SettleSeconds = 0.5f;

    private static readonly DifficultyLevelSet[] DifficultyTurns = [DifficultyLevelSet.Easy, DifficultyLevelSet.Normal, DifficultyLevelSet.Hard];

    /// <summary>Missions the player flies at one airport before trying the one flown least.</summary>
    private const int MissionsInARow = 2;

    private float packsShownAt = -1f;

    private int FewestFlightsElsewhere(MissionPackSet here)
    {
        var fewest = int.MaxValue;
        foreach (var pack in Zephrel.Game.Foundation.GameConstants.MainConstants.ActiveMissionPacks)
            if (pack != here && !boardsWithoutFlight.Contains(pack))
                fewest = Math.Min(fewest, tally.FlightsIn(pack));
        return fewest == int.MaxValue ? tally.FlightsIn(here) : fewest;
    }

    /// <summary>Plays the least flown airport that has a landing; false when none has.</summary>
    private bool ChoosePack()
    {
        boardOpenedAt = -1f;
        if (packsShownAt < 0f)
            packsShownAt = game.Seconds;
        var coordinator = World.FindObjectOfType<MissionPackCoordinator>();
        if (coordinator == null || coordinator.Cards.Count == 0 || game.Seconds - packsShownAt < SettleSeconds)
            return Wait();
        MissionPackUIController? best = null;
        foreach (var card in coordinator.Cards)
            if (card.Exists() && card.PlayButton is { } play && play.GameObject.ActiveInHierarchy && !boardsWithoutFlight.Contains(card.MissionPack)
                && (best == null || tally.FlightsIn(card.MissionPack) < tally.FlightsIn(best.MissionPack)))
                best = card;
        if (best == null)
            return false;
        packsShownAt = -1f;
        Say($"airport {best.MissionPack}");
        if (!hands.Press(best.PlayButton!))
            game.Step();
        Progress();
        return true;
    }

    /// <summary>Flies a mission of the board, taking the difficulties in turn where the board offers them.</summary>
    private void ChooseMission()
    {
        packsShownAt = -1f;
        if (boardOpenedAt < 0f)
            boardOpenedAt = game.Seconds;
        var here = MissionBuildingController.MainController.MissionPackSet;
        if (tally.FlightsIn(here) >= FewestFlightsElsewhere(here) + MissionsInARow)
        {
            // Time to see another airport.
            boardOpenedAt = -1f;
            if (!PressShown("Back"))
                hands.Back();
            return;
        }
        var slots = World.FindObjectOfType<MissionCoordinator>()?.MissionBoardUIController?.MissionGridUIController?.MissionSlots;
        var flyable = slots?.FindAll(s => s.PlayMission is { } fly && fly.GameObject.ActiveInHierarchy && fly.Interactable) ?? [];
        if (flyable.Count == 0)
        {
            if (game.Seconds - boardOpenedAt > BoardWaitSeconds)
            {
                boardsWithoutFlight.Add(MissionBuildingController.MainController.MissionPackSet);
                Say($"no flight offered at {MissionBuildingController.MainController.MissionPackSet}; back to the airports");
                boardOpenedAt = -1f;
                if (!PressShown("Back"))
                    hands.Back();
                return;
            }
            game.Step();
            return;
        }
        var wanted = DifficultyTurns[tally.Missions % DifficultyTurns.Length];
        var slot = flyable.Find(s => s.DifficultyLevel == wanted) ?? flyable[random.Next(flyable.Count)];
        if (hands.Press(slot.PlayMission!))
        {
            boardOpenedAt = -1f;
            Progress();
        }
        else
        {
            game.Step();
        }
    }
}
