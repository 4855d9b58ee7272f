namespace Zephrel.Game.Services;

/// <summary>The game-services account: sign-in, achievements, leaderboards and their own screens.</summary>
public interface IGameServices
{
    event Action<string>? AuthenticationSucceeded;
    event Action<string>? AuthenticationFailed;

    /// <summary>Starts the sign-in; the answer comes as one of the two events.</summary>
    void Authenticate(string gameId);

    bool IsSignedIn { get; }

    void ShowLeaderboards();

    void ShowLeaderboard(string leaderboardId);

    void ReportScore(long score, string leaderboardId);

    void ShowAchievements();

    void UnlockAchievement(string achievementId);
}
