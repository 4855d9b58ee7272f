using Zephrel.Engine;

namespace Zephrel.Game.Missions;

/// <summary>The description of one mission pack; composition uses its scenario name.</summary>
public sealed class MissionPackConfigs
{
    /// <summary>The pack's scenario, matched exactly against the catalogs' scenario names.</summary>
    public string scenarioName = "";

    /// <summary>Text keys of the pack's name (also the link to its generic entry) and of its card's description.</summary>
    public string packNameKey = "";
    public string descriptionKey = "";

    /// <summary>Pictures of the pack's skyline and of its card, and the skyline's tint and width (design units).</summary>
    public string skylineName = "";
    public Color skylineColor = Color.White;
    public int skylineWidth = 900;
    public string environmentSpriteName = "";
}

/// <summary>Pairs a pack with its description.</summary>
public sealed class MissionPackConfigsSet
{
    public MissionPackSet missionPackSet;
    public MissionPackConfigs missionPackConfigs = new();
}

/// <summary>Per pack: its name key and the leaderboard its score goes to.</summary>
public sealed class MissionPackGenericConfigs
{
    public MissionPackSet missionPackSet;
    public string missionPackNameKey = "";

    /// <summary>Only logged.</summary>
    public string leaderboardID = "";

    /// <summary>The leaderboard the pack's score is submitted to.</summary>
    public string googlePlayLeaderboardID = "";
    public bool combineIntoGlobalLeaderboard;
}

/// <summary>How the board shows one mission status.</summary>
public sealed class MissionStatusConfigsSet
{
    public MissionStatusSet missionStatusSet;
    public string statusKey = "";
    public Color statusColor = Color.White;
    public bool isActiveMission;
}
