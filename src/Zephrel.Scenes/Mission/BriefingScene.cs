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
        controller.View = BriefingBuilder.Build(root, controller);
    }
}
