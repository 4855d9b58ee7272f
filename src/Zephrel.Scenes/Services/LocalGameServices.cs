using System.Text.Json;
using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// The game-services account as a local profile: unlocked achievements and best scores kept in game-services.json in
/// the data folder (in memory without one), shown on the game's own screens.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string FileName = "game-services.json";

    private Profile? profile;

    public event Action<string>? AuthenticationSucceeded;
    public event Action<string>? AuthenticationFailed;

    /// <summary>Raised when a screen is asked for: "leaderboards", "leaderboard:&lt;id&gt;" or "achievements".</summary>
    public event Action<string>? ScreenRequested;

    public bool IsSignedIn { get; private set; }

    public sealed class Profile
    {
        public Dictionary<string, DateTime> Achievements { get; set; } = [];
        public Dictionary<string, long> BestScores { get; set; } = [];
    }

    /// <summary>The profile in use; a file that cannot be read gives an empty one here (sign-in reports the problem).</summary>
    public Profile Data => profile ??= TryLoad() ?? new Profile();

    private static Profile? TryLoad()
    {
        try
        {
            return Load();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The local profile answers at once; a profile file that cannot be read counts as a failed sign-in.</summary>
    public void Authenticate(string gameId)
    {
        try
        {
            profile = Load();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            AuthenticationFailed?.Invoke(e.Message);
            return;
        }
        IsSignedIn = true;
        AuthenticationSucceeded?.Invoke(gameId);
    }

    public void ShowLeaderboards() => ScreenRequested?.Invoke("leaderboards");

    public void ShowLeaderboard(string leaderboardId) => ScreenRequested?.Invoke("leaderboard:" + leaderboardId);

    public void ShowAchievements() => ScreenRequested?.Invoke("achievements");

    /// <summary>Keeps the best score per leaderboard.</summary>
    public void ReportScore(long score, string leaderboardId)
    {
        if (Data.BestScores.TryGetValue(leaderboardId, out var best) && best >= score)
            return;
        Data.BestScores[leaderboardId] = score;
        Save();
    }

    public void UnlockAchievement(string achievementId)
    {
        if (Data.Achievements.TryAdd(achievementId, World.Current.Clock.UtcNow))
            Save();
    }

    private static string? PathOf() => World.Current.Services.DataFolder is { } folder ? System.IO.Path.Combine(folder, FileName) : null;

    private static Profile Load()
    {
        if (PathOf() is not { } path || !File.Exists(path))
            return new Profile();
        var read = JsonSerializer.Deserialize<Profile>(File.ReadAllText(path)) ?? new Profile();
        // A table written as null holds nothing: it is read as empty, so the next score can still be kept.
        if (read.Achievements == null || read.BestScores == null)
            World.Current.Log.Warning($"{FileName}: a table is null; it is read as empty");
        read.Achievements ??= [];
        read.BestScores ??= [];
        return read;
    }

    private void Save()
    {
        if (PathOf() is not { } path)
            return;
        try
        {
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(Data));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Current.Log.Warning("game services profile not saved: " + e.Message);
        }
    }
}
