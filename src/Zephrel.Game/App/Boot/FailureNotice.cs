using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>
/// What went wrong on the way from a mission back to the menu (a load that gave up, a report that could not be
/// recorded). The loading screen on that way shows it with a button back to the menu before the menu opens.
/// </summary>
public static class FailureNotice
{
    static FailureNotice() => World.Disposed += () => Pending = null;

    /// <summary>The reason still to be shown, in plain words, or null.</summary>
    public static string? Pending { get; private set; }

    public static void Post(string reason) => Pending = reason;

    public static void Clear() => Pending = null;

    /// <summary>"The log is at …", or where the details are when the host keeps no log file.</summary>
    public static string WhereTheLogIs() =>
        World.IsRunning && World.Current.Services.LogPath is { Length: > 0 } path
            ? MenuText.Format("LoadingLogAt", path)
            : Localization.Get("LoadingLogNone");

    /// <summary>The plain-words reason for an exception nobody expected, without its stack.</summary>
    public static string Describe(Exception e) =>
        e is ContentException ? e.Message : MenuText.Format("LoadingUnexpected", $"{e.Message} ({e.GetType().Name})");

    /// <summary>Logs <paramref name="reason"/> once, with the stack of <paramref name="e"/> when there is one.</summary>
    public static void Log(string reason, Exception? e)
    {
        var log = World.Current.Log;
        if (e == null || e is ContentException)
            log.Error(reason);
        else
            log.Error($"{reason}\n{e}");
    }
}
