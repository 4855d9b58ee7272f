using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Services;

/// <summary>
/// Signs the player in to the game services when the menu first loads, relays completed achievements, submits scores
/// and opens the service's screens. Nothing reaches the service unless the sign-in succeeded.
/// </summary>
public sealed class GameCenterCoordinator : Component
{
    public const string TemplateName = "Game Center Coordinator";

    /// <summary>Seconds a sign-in may take before it counts as failed, so start-up never waits for ever.</summary>
    public const float SignInTimeout = 10f;

    private static GameCenterCoordinator? mainCoordinator;
    private bool isInitialized;
    private bool authenticationFailed;
    private bool listeningToAchievements;

    static GameCenterCoordinator() => World.Disposed += () => mainCoordinator = null;


    /// <summary>The game-services account; set by the template.</summary>
    public IGameServices? Service { get; set; }

    public static GameCenterCoordinator MainCoordinator
    {
        get
        {
            if (!mainCoordinator.Exists())
                mainCoordinator = SingletonUtilities.GetInstance<GameCenterCoordinator>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The game-services template is not registered.");
            return mainCoordinator;
        }
    }

    /// <summary>The game's id on the game-services account; set by the template.</summary>
    public string GooglePlayGameId { get; set; } = "";
    public bool IsInitialized => isInitialized;
    public bool AuthenticationFailed => authenticationFailed;
    public bool IsLoggedIn => isInitialized && Service is { IsSignedIn: true };

    public void Initialize()
    {
        if (isInitialized)
            return;
        Authenticate();
    }

    /// <summary>
    /// Starts the sign-in. An empty game id, no service, or no answer within <see cref="SignInTimeout"/> counts as a
    /// failed sign-in, so the start-up that waits for this coordinator always goes on.
    /// </summary>
    public void Authenticate()
    {
        DebugLog.Log("ZR [GameCenterCoordinator]: Authenticate");
        if (string.IsNullOrEmpty(GooglePlayGameId) || Service == null)
        {
            authenticationFailedEvent("no game id");
            return;
        }
        Service.AuthenticationSucceeded += authenticationSucceededEvent;
        Service.AuthenticationFailed += authenticationFailedEvent;
        CancelInvoke(SignInTimedOut);
        Invoke(SignInTimedOut, SignInTimeout);
        Service.Authenticate(GooglePlayGameId);
    }

    private void SignInTimedOut()
    {
        if (!isInitialized)
            authenticationFailedEvent("timed out");
    }

    public void authenticationSucceededEvent(string message)
    {
        if (isInitialized)
            return;
        DebugLog.Log("[Android::GameCenterCoordinator]: signed in " + message);
        isInitialized = true;
        CancelInvoke(SignInTimedOut);
        var center = AchievementCenter.MainController;
        center.AchievementCompleted += AchievementCompleted;
        center.AchievementProgressUpdated += AchievementProgressUpdated;
        listeningToAchievements = true;
        StopListeningToSignIn();
    }

    public void authenticationFailedEvent(string error)
    {
        if (isInitialized)
            return;
        DebugLog.Log("[Android::GameCenterCoordinator]: sign-in failed " + error);
        isInitialized = true;
        authenticationFailed = true;
        CancelInvoke(SignInTimedOut);
        StopListeningToSignIn();
    }

    private void StopListeningToSignIn()
    {
        if (Service == null)
            return;
        Service.AuthenticationSucceeded -= authenticationSucceededEvent;
        Service.AuthenticationFailed -= authenticationFailedEvent;
    }

    public void ShowLeaderboards()
    {
        if (IsLoggedIn)
            Service!.ShowLeaderboards();
    }

    public void ShowLeaderboardsWithId(string leaderboardId)
    {
        if (IsLoggedIn)
            Service!.ShowLeaderboard(leaderboardId);
    }

    public void ReportLeaderboardScore(int score, string id, string googlePlayId)
    {
        DebugLog.Log("ZR [GameCenterCoordinator]: ReportLeaderboardScore " + score + " " + id);
        if (IsLoggedIn && !string.IsNullOrEmpty(googlePlayId))
            Service!.ReportScore(score, googlePlayId);
    }

    public void ShowAchievements()
    {
        if (IsLoggedIn)
            Service!.ShowAchievements();
    }

    public void AchievementCompleted(AchievementController? achievement)
    {
        if (achievement == null || !IsLoggedIn || achievement.Config?.GooglePlayIdentifier is not { Length: > 0 } id)
            return;
        Service!.UnlockAchievement(id);
    }

    public void AchievementProgressUpdated(AchievementController? achievement)
    {
        if (achievement != null)
            DebugLog.Log("ZR [GameCenterCoordinator]: " + achievement.GameObject.Name + " progress " + achievement.Progress);
    }

    /// <summary>Kept for the developer menu; the account's data is not reset from the game.</summary>
    public void ResetAchievementsData()
    {
    }

    protected override void OnDisable()
    {
        if (!listeningToAchievements || !AchievementCenter.IsCreated)
            return;
        var center = AchievementCenter.MainController;
        center.AchievementCompleted -= AchievementCompleted;
        center.AchievementProgressUpdated -= AchievementProgressUpdated;
        listeningToAchievements = false;
    }
}
