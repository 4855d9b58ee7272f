using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Scenes;

/// <summary>The briefing scene: its logic and the tagged interface root the loader removes when the flight starts.</summary>
public static class BriefingScene
{
    public const string Name = "Briefing";
    public const string UiRootTag = "BriefingUIRoot";

    public static void Build(Scene scene)
    {
        var root = new GameObject("BriefingUIRoot") { Tag = UiRootTag };
        var audio = root.AddComponent<AudioSource>();
        var controller = root.AddComponent<BriefingController>(b => b.UiAudioSource = audio);
        // Play acts through the start command, as every mission control does through its own.
        var start = new GameObject("StartMissionCommand", root.Transform);
        var handler = new GameObject("Widget", start.Transform).AddComponent<UIActionInputHandler>();
        start.AddComponent<StartMissionCommandController>(c => c.BriefingController = controller);
        controller.View = BriefingBuilder.Build(root, handler.OnUIActionClicked);
    }
}
