using Zephrel.Game.Missions;

namespace Zephrel.Game.Gameplay;

/// <summary>The mission being flown, as every judge reads it.</summary>
public static class MissionAccess
{
    public static MissionConfigs? Selected => MissionBuildingController.MainController.MissionSelected;
}
