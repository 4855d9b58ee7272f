/*
 * Fills the board's slots and moves them along a chain of one-shot timers, each step changing at
 * most one slot and scheduling what follows. LoadMissionBoardStatus picks the start: a new board
 * holds empty missions that SetSlotToMissionDeparted replaces one by one, while a return from a
 * flight first shows the result, then SetSlotToEmpty clears the finished slots and joins the same
 * path. Once no slot is empty, SetSlotToMissionZephrel raises distress calls. Balloons run on
 * their own repeating timer.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.App;

// Filling the slots and the timers that move them through their statuses.
public sealed partial class MissionCoordinator
{
    private static readonly DifficultyLevelSet[] Difficulties = [DifficultyLevelSet.Easy, DifficultyLevelSet.Normal, DifficultyLevelSet.Hard];
    /// <summary>
    /// Difficulties given out during one fill, repeats included.
    /// </summary>
    private readonly List<DifficultyLevelSet> picked = [];
    private readonly List<MissionSlotUIController> candidates = [];
    private readonly List<DifficultyLevelSet> distressed = [];

    // The pack's skyline and name over the board, also while a licence popup waits in front of it.
    private void ShowPackHeader()
    {
        var view = MissionBoardUIController;
        if (selectedMissionPackConfigs?.missionPackConfigs is not { } pack || view == null)
            return;
        if (view.ScenarioSkyline != null)
        {
            view.ScenarioSkyline.SpriteName = pack.skylineName;
            view.ScenarioSkyline.Color = pack.skylineColor;
            view.ScenarioSkyline.Width = pack.skylineWidth;
            view.ScenarioSkyline.Alpha = 1f;
        }
        LocalizationUtilities.LocalizeLabel(view.ScenarioPackName, pack.packNameKey);
    }

    public void LoadMissionBoardStatus()
    {
        var view = MissionBoardUIController;
        SetBoardShown(true);
        HideHints();
        view?.ResetMissionBoardUI();
        ShowPackHeader();
        view?.MissionPackStatusBarController?.GameObject.SetActive(true);
        view?.SetupStatusBar(Builder.MissionPackSet);
        missionBoardSetup = true;

        var selected = Builder.MissionSelected;
        // A licence flight's result is not replayed on the slots: dropping it here leads to a new
        // board.
        if (selected is { IsLicenseMission: true })
            Builder.MissionSelected = selected = null;
        if (selected != null && selected.Status != MissionStatusSet.None)
            ConfigurePreviousBoardStatus(selected);
        else
            ConfigureNewBoardStatus();
        // Used up by now: opening the board again must not replay the same result.
        Builder.MissionSelected = null;
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MissionBoardNoise, AmbientAudioSource, true);
        MainMenuUIController!.LoadAdvertisements();
        if (view?.Back is UiSelectable back)
            UiSystem.Current.Focused = back;
    }

    private void ConfigureNewBoardStatus()
    {
        playedMissionStatus = MissionStatusSet.None;
        balloonLastMissionStatus = MissionStatusSet.None;
        Schedule(SpawnBalloon, Values.SpawnBalloonDelay);
        LoadNewMissionPerSlot();
        RefreshSlots();
        Schedule(SetSlotToMissionDeparted, Values.MissionDepartedDelay);
    }

    private void ConfigurePreviousBoardStatus(MissionConfigs selected)
    {
        // Saved before the loop, which overwrites the status of this same mission object. A
        // mission that ended Completed shows as ZephrelOver until SetSlotToMissionPlayed gives
        // Completed back, 1 to 1.6 seconds later by default.
        playedMissionStatus = selected.Status;
        balloonLastMissionStatus = selected.IsLicenseMission ? MissionStatusSet.None : selected.Status;
        var missions = Builder.Missions!;
        var slots = Slots;
        for (var i = 0; i < missions.Count && i < slots.Count; i++)
        {
            slots[i].MissionIndex = i;
            missions[i].Status = ReferenceEquals(missions[i], selected) ? MissionStatusSet.ZephrelOver : MissionStatusSet.Landed;
        }
        RefreshSlots();
        Schedule(SetSlotToMissionPlayed, Values.MissionPlayedDelay);
    }

    /// <summary>A fresh set of empty missions: the first three slots get the three difficulties in random order.</summary>
    private void LoadNewMissionPerSlot()
    {
        // Read back as non-null on the next line, so the builder is relied on to supply a list
        // after this reset.
        Builder.Missions = null;
        var missions = Builder.Missions!;
        picked.Clear();
        var random = World.Current.Random;
        var slots = Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            DifficultyLevelSet difficulty;
            // After the first three slots, the draw is from all earlier picks, so repeats weigh
            // more: after Easy, Hard, Normal, Hard, the fifth slot gets Hard with 2 chances in 4.
            if (picked.Count < Difficulties.Length)
            {
                var left = Array.FindAll(Difficulties, d => !picked.Contains(d));
                difficulty = left[random.Range(0, left.Length)];
            }
            else
                difficulty = picked[random.Range(0, picked.Count)];
            slots[i].DifficultyLevel = difficulty;
            picked.Add(difficulty);
            var mission = GetRandomMissionByDifficulty(difficulty);
            if (mission == null)
                continue;
            // Overrides the OnTime or Delayed just drawn: this mission only holds the place until
            // SetSlotToMissionDeparted composes another.
            mission.Status = MissionStatusSet.Empty;
            missions.Add(mission);
            // A slot skipped above adds nothing to the list, so list positions can fall behind
            // slot positions; hence the count and not i.
            slots[i].MissionIndex = missions.Count - 1;
        }
    }

    private MissionConfigs? GetRandomMissionByDifficulty(DifficultyLevelSet difficulty)
    {
        if (selectedMissionPackConfigs == null)
            return null;
        var mission = Builder.ConfigureMissionByRating(selectedMissionPackConfigs,
            PlayerStatisticsController.MainController.GetPlayerExperience(0), difficulty);
        // A draw below the share means delayed: with 0.3, a draw of 0.12 gives Delayed and 0.3
        // itself gives OnTime.
        if (mission != null)
            mission.Status = World.Current.Random.Value < Values.DelayedShare ? MissionStatusSet.Delayed : MissionStatusSet.OnTime;
        return mission;
    }

    private void RefreshSlots()
    {
        foreach (var slot in Slots)
            RefreshSlot(slot);
    }

    private void RefreshSlot(MissionSlotUIController slot)
    {
        slot.MissionPackConfigs = selectedMissionPackConfigs?.missionPackConfigs;
        slot.RefreshSlot();
    }

    /// <summary>
    /// Fills the first empty slot with a newly composed mission of that slot's difficulty, then
    /// reschedules itself; when no slot is empty, the distress calls come next.
    /// </summary>
    public void SetSlotToMissionDeparted()
    {
        // Checked on each tick, so the refill stops once the pack's missions are no longer
        // available: this branch returns without scheduling a next step.
        if (MissionBoardUIController is { } view && !view.CanPlayMission())
        {
            MissionPackCoordinator!.OpenRechargePopup(Builder.MissionPackSet);
            if (opened)
                CloseMissionBoard();
            AmbientAudioSource?.Stop();
            return;
        }
        foreach (var slot in Slots)
        {
            if (slot.Mission is not { Status: MissionStatusSet.Empty })
                continue;
            if (GetRandomMissionByDifficulty(slot.DifficultyLevel) is { } mission)
                Builder.Missions![slot.MissionIndex] = mission;
            RefreshSlot(slot);
            Schedule(SetSlotToMissionDeparted, Values.MissionDepartedDelay);
            return;
        }
        Schedule(StartSpawningZephrelMissions, Values.SpawningZephrelMissionsDelay);
    }

    /// <summary>
    /// Adds a second delay before the first call: by default 0.5 to 1 second, then 2.5 to 5, so 3
    /// to 6 seconds in all.
    /// </summary>
    public void StartSpawningZephrelMissions() => Schedule(SetSlotToMissionZephrel, Values.MissionZephrelDelay);

    /// <summary>Turns one waiting mission among the first slots into a distress call, one per difficulty at most.</summary>
    public void SetSlotToMissionZephrel()
    {
        var slots = Slots;
        var count = Math.Min(slots.Count, MissionBoardUIController!.MissionGridUIController!.MaxActivableSlots);
        distressed.Clear();
        candidates.Clear();
        // Existing calls are collected first, because the second pass bars their difficulties.
        // With Easy in distress, only waiting Normal and Hard slots are candidates.
        for (var i = 0; i < count; i++)
            if (slots[i].Mission is { Status: MissionStatusSet.Zephrel })
                distressed.Add(slots[i].DifficultyLevel);
        for (var i = 0; i < count; i++)
            if (slots[i].Mission is { Status: MissionStatusSet.OnTime or MissionStatusSet.Delayed } && !distressed.Contains(slots[i].DifficultyLevel))
                candidates.Add(slots[i]);
        // Nothing is rescheduled here, so the chain of distress calls ends.
        if (candidates.Count == 0)
            return;
        var chosen = candidates[World.Current.Random.Range(0, candidates.Count)];
        chosen.Mission!.Status = MissionStatusSet.Zephrel;
        RefreshSlot(chosen);
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MissionStatusChanged, GenericAudioSource, false);
        Schedule(SetSlotToMissionZephrel, Values.MissionZephrelDelay);
    }

    /// <summary>
    /// Swaps the interim ZephrelOver for the flight's real status, then starts the balloons and the
    /// emptying as two independent timers.
    /// </summary>
    public void SetSlotToMissionPlayed()
    {
        foreach (var slot in Slots)
        {
            if (slot.Mission is not { Status: MissionStatusSet.ZephrelOver } mission)
                continue;
            mission.Status = playedMissionStatus;
            RefreshSlot(slot);
            Schedule(SpawnBalloon, Values.SpawnBalloonDelay);
            Schedule(StartSpawningEmptySlots, Values.SpawningEmptySlotsDelay);
            return;
        }
    }

    public void StartSpawningEmptySlots() => Schedule(SetSlotToEmpty, Values.EmptySlotDelay);

    /// <summary>
    /// Clears one finished slot per call; statuses outside PostMissionStatuses stay on the board.
    /// When none is left to clear, the refill begins.
    /// </summary>
    public void SetSlotToEmpty()
    {
        foreach (var slot in Slots)
        {
            if (slot.Mission is not { } mission || !Values.PostMissionStatuses.Contains(mission.Status))
                continue;
            mission.Status = MissionStatusSet.Empty;
            RefreshSlot(slot);
            Schedule(SetSlotToEmpty, Values.EmptySlotDelay);
            return;
        }
        Schedule(SetSlotToMissionDeparted, Values.MissionDepartedDelay);
    }

    public void SpawnBalloon()
    {
        var kind = balloonLastMissionStatus switch
        {
            MissionStatusSet.Failed => BalloonCategorySet.Disaster,
            MissionStatusSet.Completed => BalloonCategorySet.Saved,
            _ => BalloonCategorySet.Casual,
        };
        MissionBoardUIController!.SpawnBalloon(kind);
        // The flight's result sets the balloon kind only until the spawner's count is a multiple
        // of 3: at 3 the remainder is 0, and the balloons after it are Casual.
        if (MissionBoardUIController.SpawnedBalloons % 3 == 0)
            balloonLastMissionStatus = MissionStatusSet.None;
        Schedule(SpawnBalloon, Values.SpawnBalloonDelay);
    }

    /// <summary>
    /// Cancelling first keeps at most one pending call per step, even when two paths schedule the
    /// same one. Pass the method itself, not a lambda, since CancelTimers cancels by method.
    /// </summary>
    private void Schedule(Action step, FloatRange delay)
    {
        CancelInvoke(step);
        Invoke(step, delay.Draw(World.Current.Random));
    }

    /// <summary>
    /// Has to name each step passed to Schedule; one left out could still fire on a closed board.
    /// </summary>
    private void CancelTimers()
    {
        CancelInvoke(SetSlotToMissionZephrel);
        CancelInvoke(SetSlotToEmpty);
        CancelInvoke(SetSlotToMissionDeparted);
        CancelInvoke(SetSlotToMissionPlayed);
        CancelInvoke(StartSpawningZephrelMissions);
        CancelInvoke(StartSpawningEmptySlots);
        CancelInvoke(SpawnBalloon);
    }
}
