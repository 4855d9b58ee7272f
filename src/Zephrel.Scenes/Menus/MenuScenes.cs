using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The scenes from launch to the menu: the first scene, the two loading scenes and the menu itself.</summary>
public sealed class MenuScenes : ISceneRegistry
{
    public const string BootstrapSceneName = "Bootstrap";
    public const string LoadingSceneName = "MainMenuLoading";
    public const string DebriefingSceneName = "Debriefing";
    public const string MainMenuSceneName = "MainMenu";

    public void Register(World world)
    {
        world.Scenes.Register(BootstrapSceneName, BuildBootstrap);
        world.Scenes.Register(LoadingSceneName, _ => LoadingScreen.Build(initialLoading: true));
        world.Scenes.Register(DebriefingSceneName, _ => LoadingScreen.Build(initialLoading: false));
        world.Scenes.Register(MainMenuSceneName, _ =>
        {
            // The flight's scenes are gone by now; the menu draws no scenery, so the last one is not kept for it.
            SceneryMeshes.LetGo(world.Services.MeshDevice);
            MainMenuScene.Build();
        });
        world.Scenes.Register(TutorialScene.Name, TutorialScene.Build);
    }

    private static void BuildBootstrap(Scene scene)
    {
        var backdrop = UiFactory.Root("Backdrop");
        UiFactory.Rect(backdrop, "Night", 10, 10, UiTheme.Night).Fill();
        var boot = new GameObject("Bootstrap");
        var helper = boot.AddComponent<RunSceneHelper>(h => h.SceneName = LoadingSceneName);
        boot.AddComponent<BootstrapController>(b => b.RunSceneHelper = helper);
    }
}
