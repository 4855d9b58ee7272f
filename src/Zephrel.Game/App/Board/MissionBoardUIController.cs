/*
 * Relays between the mission board's widgets and the coordinator that drives them. A click on a
 * slot goes out through MissionDidSelect; calls coming in are passed on to the slot grid, the
 * balloon spawner or the landings bar. The spawner and the bar must be set before those calls,
 * since they are dereferenced without a check.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>The mission board's passive view: header, slot grid, hints, landings bar and speech balloons.</summary>
[Wired(nameof(MissionGridUIController), nameof(ScenarioSkyline), nameof(ScenarioPackName), nameof(MissionBoard), nameof(Back), nameof(MissionPackStatusBarController), nameof(BalloonSpawner))]
public sealed class MissionBoardUIController : Component
{
    public MissionGridUIController? MissionGridUIController { get; set; }
    public UiSprite? ScenarioSkyline { get; set; }
    public UiLabel? ScenarioPackName { get; set; }

    /// <summary>The slot grid and the back button; hidden while a popup or hint is up.</summary>
    public Widget? MissionBoard { get; set; }
    public Widget? Back { get; set; }

    public MissionPackStatusBarController? MissionPackStatusBarController { get; set; }
    public BalloonSpawner? BalloonSpawner { get; set; }

    /// <summary>
    /// The int is the slot's MissionIndex, a position in the builder's mission list, which need not
    /// equal the slot's place in the grid.
    /// </summary>
    public event Action<MissionBoardUIController, int>? MissionDidSelect;

    public void OnPlayMissionButtonClicked(MissionSlotUIController slot) => EventUtilities.NotifyAction(MissionDidSelect, this, slot.MissionIndex);

    /// <summary>
    /// Blanks the pack name too, so LoadMissionBoardStatus calls this before it writes the header
    /// again.
    /// </summary>
    public void ResetMissionBoardUI()
    {
        if (ScenarioPackName != null)
            ScenarioPackName.Text = "";
        if (MissionGridUIController != null)
            foreach (var slot in MissionGridUIController.MissionSlots)
                slot.ResetSlot();
        BalloonSpawner!.ResetBalloons();
    }

    public void ResetBalloons() => BalloonSpawner!.ResetBalloons();

    public void SpawnBalloon(BalloonCategorySet kind) => BalloonSpawner!.SpawnBalloon(kind);

    public int SpawnedBalloons => BalloonSpawner!.SpawnedBalloons;

    public void SetupStatusBar(MissionPackSet pack) => MissionPackStatusBarController!.SetupStatusBar(pack);

    public void UpdateActiveMissions() => MissionPackStatusBarController!.UpdateActiveMissions();

    /// <summary>
    /// Prefers the statistics the landings bar already holds; while it has none, they are looked up
    /// for the builder's current pack.
    /// </summary>
    public bool CanPlayMission() =>
        RemoteConfiguration.MainController.CurrentConfig.AreMissionsAvailable(MissionPackStatusBarController!.Statistics
            ?? MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(MissionBuildingController.MainController.MissionPackSet));
}
