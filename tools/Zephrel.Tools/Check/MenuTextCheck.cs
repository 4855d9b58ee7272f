using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Tools;

/// <summary>
/// Every text the menus take from the data (pack names and descriptions, board statuses, ranks, licence letters,
/// units, passengers' lines) is in the tables.
/// </summary>
public sealed class MenuTextCheck : IContentCheck
{
    // Statuses whose rows deliberately show blank tiles.
    private static readonly HashSet<MissionStatusSet> Blank = [MissionStatusSet.None, MissionStatusSet.Empty];
    private static readonly string[] BalloonKinds = ["BalloonGeneric", "BalloonUnhappy", "BalloonAngry", "BalloonSaved", "BalloonDisaster"];

    public string Name => "menu texts";

    public IEnumerable<string> Run(ContentCheckContext context)
    {
        var content = context.Content;
        Localization.Load(content);
        var constants = GameConstantsValues.Load(content);
        var keys = new List<(string File, string Key)>();
        foreach (var pack in MissionPackValues.Load(content).MissionPackConfigsSets)
        {
            keys.Add((MissionPackValues.FilePath, pack.missionPackConfigs.packNameKey));
            keys.Add((MissionPackValues.FilePath, pack.missionPackConfigs.descriptionKey));
        }
        foreach (var row in constants.MissionStatusConfigsSets)
            if (!Blank.Contains(row.missionStatusSet))
                keys.Add(("data/constants.json", row.statusKey));
        foreach (var row in constants.RankConfigs)
            keys.Add(("data/constants.json", row.rankNameKey));
        foreach (var row in constants.LicenseConfigsSets)
            keys.Add(("data/constants.json", row.licenseConfigs.letterKey));
        foreach (var row in constants.MeasurementUnits)
            keys.Add(("data/constants.json", row.LocalizationKey));
        foreach (var kind in BalloonKinds)
            for (var i = 1; i <= 12; i++)
                keys.Add(("text/menus.tsv", $"{kind}{i:00}"));

        // The engine's table test holds every key to both languages; here every key the data names must exist.
        foreach (var (file, key) in keys)
            if (!Localization.Has(key))
                yield return $"{file}: {key}: no text in the tables";
    }
}
