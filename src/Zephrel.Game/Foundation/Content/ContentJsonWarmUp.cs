using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Foundation;

/// <summary>
/// Reads the designer files that start-up reads before the title once ahead, on another processor, while the window
/// opens, and throws the results away. The first read of each kind of file spends most of its time learning the
/// record it fills (reflection over it and its parts, and compiling the code that sets them); that is kept by the
/// readers' options, so the reads on the main thread, which stay where they were and report any fault, go quickly.
/// </summary>
public static class ContentJsonWarmUp
{
    private static int begun;

    /// <summary>Starts the reads once per process; they never throw and change nothing the game holds.</summary>
    public static void Begin(IContentSource content)
    {
        if (Interlocked.Exchange(ref begun, 1) != 0)
            return;
        _ = Task.Run(() =>
        {
            Try(() => GameConstantsValues.Load(content));
            Try(() => MissionPackValues.Load(content));
            Try(() => content.ReadText(AircraftSettings.PathOf(AircraftSettings.Letters[0])) is { } text
                ? AircraftSettings.Parse(text, AircraftSettings.PathOf(AircraftSettings.Letters[0])) : null);
            Try(() => MissionBuilderValues.Load(content));
            Try(() => PlayerStatisticsValues.Load(content));
            Try(() => MissionBoardValues.Load(content));
        });
    }

    // Only a head start: whatever fails here fails again in the real read, which says so.
    private static void Try(Func<object?> read)
    {
        try
        {
            read();
        }
        catch (Exception)
        {
        }
    }
}
