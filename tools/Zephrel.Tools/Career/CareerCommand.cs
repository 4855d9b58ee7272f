using Zephrel.Engine;

namespace Zephrel.Tools.Career;

/// <summary>
/// Plays a new profile headless through the real menus with a test pilot, quitting and launching the game again
/// along the way and letting hours pass between launches, until the last licence is passed and every airport
/// flown. The last line printed is the career's summary as JSON.
/// </summary>
public sealed class CareerCommand : IToolCommand
{
    /// <summary>Launches in a row that may end with no airport to fly before the career gives up.</summary>
    private const int MaxIdleLaunches = 12;

    public string Name => "career";

    public string Summary => "play a new profile through the menus: career --seed S [--pilot NAME] [--max-missions N] [--goal-licences N] [--goal-landings N] [--restart-every N] [--data-dir DIR] [--verbose]";

    public int Run(string[] args)
    {
        if (!CareerOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Summary);
            return 2;
        }
        var dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("zephrel-career").FullName;
        if (File.Exists(Path.Combine(dataDir, FilePreferenceStore.FileName)))
        {
            Console.Error.WriteLine($"career: {dataDir} already holds a profile; a career starts from a new one");
            return 2;
        }
        try
        {
            var tally = Play(options, new FolderContentSource(ContentFolder.Find(args)), dataDir);
            Console.WriteLine(tally.ToJson(options));
            if (!tally.Reached(options))
                Console.Error.WriteLine($"career: stopped after {tally.Missions} missions holding {tally.Licences} licences with {tally.GoodLandings} good landings, short of "
                    + (options.HasShortGoal ? $"the goal of {options.GoalLicences} licences and {options.GoalLandings} landings" : "the whole career"));
            // Only a run that did what it set out to do passes: reaching the mission limit short of it is a failure.
            return tally.Errors.Count == 0 && tally.Reached(options) ? 0 : 1;
        }
        finally
        {
            if (options.DataDir == null)
                Directory.Delete(dataDir, recursive: true);
        }
    }

    private static CareerTally Play(CareerOptions options, IContentSource content, string dataDir)
    {
        var tally = new CareerTally();
        var random = new Random(options.Seed);
        var clock = new ManualClock(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc).AddHours(random.Next(0, 24 * 30)));
        var idle = 0;
        for (var launch = 0; ; launch++)
        {
            LaunchEnd end;
            float seconds;
            var flownBefore = tally.Missions;
            using (var game = new CareerGame(content, dataDir, clock, options.Seed * 1000 + launch, entry => LogError(tally, entry)))
            {
                end = new CareerPlayer(game, options, tally, random).Play();
                seconds = game.Seconds;
            }
            if (end is LaunchEnd.Finished or LaunchEnd.Stuck)
                return tally;
            idle = tally.Missions == flownBefore ? idle + 1 : 0;
            if (idle >= MaxIdleLaunches)
            {
                tally.Errors.Add($"career: {idle} launches in a row without a flight");
                return tally;
            }
            // The time played, then the wait: a break of a few hours, or long enough for landings to come back.
            var waitHours = end == LaunchEnd.OutOfLandings ? 3.0 : 0.5 + random.NextDouble() * 9.5;
            clock.Advance(TimeSpan.FromSeconds(seconds) + TimeSpan.FromHours(waitHours));
            tally.Restarts++;
            tally.HoursWaited += waitHours;
            if (options.Verbose)
                Console.Error.WriteLine($"-- {end}: the game quits after {tally.Missions} missions; {waitHours:0.0} h later it starts again");
        }
    }

    private static void LogError(CareerTally tally, LogEntry entry)
    {
        var where = entry.Context == null ? "" : $" [{entry.Context}]";
        tally.Errors.Add(entry.Message + where);
        Console.Error.WriteLine($"error: {entry.Message}{where}");
    }
}
