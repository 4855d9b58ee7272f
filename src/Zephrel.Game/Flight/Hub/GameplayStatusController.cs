using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

/// <summary>
/// Carries a mission's retry count, flight time, last result and failure cause across scene loads,
/// from the mission scene to the end-game recording and back to the menus.
/// </summary>
public sealed class GameplayStatusController : Component
{
    public const string TemplatePath = "Prefabs/";
    public const string TemplateName = "GameplayStatusController";

    private static GameplayStatusController? instance;

    static GameplayStatusController() => World.Disposed += () => instance = null;

    /// <summary>The live instance, made from its template on first use and again after it was destroyed.</summary>
    public static GameplayStatusController MainController
    {
        get
        {
            if (!instance.Exists())
                instance = SingletonUtilities.GetInstance<GameplayStatusController>(TemplatePath, TemplateName);
            return instance ?? throw new InvalidOperationException("The status template is not registered.");
        }
    }

    public GameplaySharedConfigs? SharingData { get; set; }

    /// <summary>Restarts of the current mission since it was last started from the menus.</summary>
    public int RetryCount { get; set; }

    public MissionFailedCauseSet FailedCause { get; set; }

    /// <summary>Seconds of the current flight, written once the mission is completed.</summary>
    public float FlightTime { get; set; }

    public void ResetStatus()
    {
        FlightTime = 0f;
        SharingData = null;
        RetryCount = 0;
        FailedCause = MissionFailedCauseSet.None;
    }
}
