using System.Collections;
using System.Text.Json;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;

namespace Zephrel.Scenes;

/// <summary>
/// The mission launcher: flies the mission named in content/devtools/mission-test.json (or the file given with
/// --mission) at once, through the real loader, so any scenery, runway and path can be tried.
/// </summary>
public sealed class MissionTestRegistry : ISceneRegistry
{
    public const string SceneName = "MissionTest";
    public const string ContentPath = "devtools/mission-test.json";

    public void Register(World world) => world.Scenes.Register(SceneName, _ =>
        new GameObject("MissionTest").AddComponent<MissionTestLauncher>());
}

/// <summary>Waits for the mission data, composes the test mission and hands it to the loader.</summary>
public sealed class MissionTestLauncher : Component
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    protected override void OnStart() => StartRoutine(Launch());

    private IEnumerator Launch()
    {
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        yield return Wait.Until(() => builder.IsInitialized);
        var file = World.Current.Content.ReadText(MissionTestRegistry.ContentPath);
        var values = file == null ? new LaunchValues() : JsonSerializer.Deserialize<LaunchValues>(file, Options) ?? new LaunchValues();
        var licence = Enum.TryParse<LicenseSet>(values.Licence, out var l) ? l : LicenseSet.LicenseE;
        var mission = builder.GetDebugMission(licence);
        mission.Scenario.Name = values.Scenario;
        mission.Scenario.AirstripName = values.Runway;
        mission.Scenario.GlidepathName = values.Glidepath;
        builder.MissionSelected = mission;
        GameplayLoader.MainLoader.LoadMission(mission);
    }

    private sealed class LaunchValues
    {
        public string Licence { get; init; } = nameof(LicenseSet.LicenseE);
        public string Scenario { get; init; } = MissionBuildingController.DebugScenarioName;
        public string Runway { get; init; } = MissionBuildingController.DebugAirstripName;
        public string Glidepath { get; init; } = MissionBuildingController.DebugGlidepathName;
    }
}
