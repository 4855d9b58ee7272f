using Zephrel.Engine;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Tools.Fly;

/// <summary>Composes the mission the fly command asks for, the way the board and the licence screen do.</summary>
public static class MissionChoice
{
    public static MissionConfigs? Compose(MissionBuildingController builder, FlyOptions options)
    {
        LoadCatalogs(builder);
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        player.UnlockedLicenses.Clear();
        player.UnlockedLicenses.Add(options.Licence);
        if (options.Exam)
            return builder.ConfigureLicenseMission(options.Pack, options.Licence) is { } exam ? Exam(exam) : null;
        var pack = MissionPackValues.Load(World.Current.Content).Find(options.Pack);
        if (pack == null)
            return null;
        var level = PlayerStatisticsController.MainController.GetPlayerExperience(0);
        for (var attempt = 0; attempt < 50; attempt++)
            if (builder.ConfigureMissionByRating(pack, level, options.Difficulty) is { } mission)
                return mission;
        return null;
    }

    private static MissionConfigs Exam(MissionConfigs exam)
    {
        exam.IsLicenseMission = true;
        return exam;
    }

    /// <summary>Loads the mission catalogs, which load in a routine; a few frames see it through.</summary>
    public static void LoadCatalogs(MissionBuildingController builder)
    {
        builder.Initialize();
        for (var i = 0; i < 600 && !builder.IsInitialized && builder.LoadError == null; i++)
            World.Current.Tick(1f / 60f);
        if (builder.LoadError is { } error)
            throw error;
    }
}
