using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;

namespace Zephrel.Scenes;

/// <summary>
/// Developer scene "TestMission": loads the calm test mission of licence E straight away and presses Play when the
/// briefing offers it, so a flight can be watched or flown without the menus (--scene TestMission).
/// </summary>
public sealed class MissionTestScene : ISceneRegistry
{
    public const string Name = "TestMission";

    public void Register(World world) => world.Scenes.Register(Name, _ => new GameObject(Name).AddComponent<Starter>());

    private sealed class Starter : Component
    {
        private bool played;

        protected override void OnStart()
        {
            World.Current.DontDestroyOnLoad(GameObject);
            var builder = MissionBuildingController.MainController;
            builder.MissionSelected = builder.GetDebugMission(LicenseSet.LicenseE);
            GameplayLoader.MainLoader.LoadMission(builder.MissionSelected);
        }

        protected override void OnFrame()
        {
            if (played || World.Current.FindObjectOfType<BriefingController>() is not { IsMissionLoaded: true } briefing)
                return;
            played = true;
            briefing.OnPlayButtonClicked();
        }
    }
}
