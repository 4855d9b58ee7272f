using System.Collections;
using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Game.Missions;

namespace Zephrel.Scenes;

/// <summary>
/// The mission launcher scene: flies the mission set in content/devtools/mission-test.json, or in the file given
/// with --mission, at once through the real loader, so any scenery, aircraft, failure and weather can be tried.
/// A file that names an unknown field, scenery, runway or glide path is refused on screen, by name.
/// </summary>
public sealed class MissionTestRegistry : ISceneRegistry
{
    public const string SceneName = "MissionTest";
    public const string ContentPath = "devtools/mission-test.json";

    /// <summary>A mission file on disk that replaces the content file; set by the host's --mission.</summary>
    public static string? MissionFile { get; set; }

    public void Register(World world) => world.Scenes.Register(SceneName, _ =>
        new GameObject("MissionTest").AddComponent<MissionTestLauncher>());

    /// <summary>The launch values: the --mission file when given, else the content file, else the defaults.</summary>
    public static DebugMissionValues ReadValues(IContentSource content)
    {
        if (MissionFile != null)
            return DebugMissionValues.Parse(File.ReadAllText(MissionFile), MissionFile);
        return content.ReadText(ContentPath) is { } text ? DebugMissionValues.Parse(text, ContentPath) : new DebugMissionValues();
    }
}

/// <summary>Loads the mission data, then lets the tester launch; shows a refusal instead of flying.</summary>
public sealed class MissionTestLauncher : Component
{
    protected override void OnStart() => StartRoutine(Launch());

    private IEnumerator Launch()
    {
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        DebugMissionValues values;
        try
        {
            values = MissionTestRegistry.ReadValues(World.Current.Content);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            World.Current.Log.Error("mission launcher: " + e.Message, this);
            Refuse(e.Message);
            yield break;
        }
        yield return Wait.Until(() => builder.IsInitialized);
        var tester = GameObject.AddComponent<GameplayTester>(t => t.Values = values);
        tester.LaunchDidFail += Refuse;
    }

    private void Refuse(string reason)
    {
        var root = UiFactory.Root("Refusal", depth: 10, parent: Transform);
        UiFactory.Paragraph(root, "Reason", "This mission cannot be flown:\n" + reason, 1400, 40, UiTheme.Paper).At(UiAnchor.Center);
    }
}
