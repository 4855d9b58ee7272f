using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Progression;

/// <summary>
/// Base of every achievement: progress from 0 to 1 computed from the statistics, never falling, with one completion
/// per run. Progress is not stored; every start computes it again from the saved records.
/// </summary>
public class AchievementController : Component
{
    public const float completedProgress = 1f;

    private float progress;

    public event Action<AchievementController>? ProgressUpdated;
    public event Action<AchievementController>? Completed;

    public AchievementConfig? Config => GameObject.GetComponent<AchievementConfig>();

    public bool IsCompleted => progress >= completedProgress;

    public float Progress
    {
        get => progress;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped <= progress)
                return;
            var old = progress;
            progress = clamped;
            EventUtilities.NotifyAction(ProgressUpdated, this);
            if (old < completedProgress && clamped >= completedProgress)
                EventUtilities.NotifyAction(Completed, this);
        }
    }

    /// <summary>Stores the clamped value without events.</summary>
    public void SetProgressDirect(float value) => progress = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    public void Enable()
    {
        ComputeProgress(PlayerStatisticsController.MainController.GetPlayerStatistics(0));
        BeginListeningToEvents();
    }

    public void Disable() => EndListeningToEvents();

    public virtual void BeginListeningToEvents() => PlayerStatisticsController.MainController.MissionEnded += ComputeProgress;

    public virtual void ComputeProgress(PlayerStatistics statistics)
    {
    }

    public virtual void EndListeningToEvents()
    {
        if (PlayerStatisticsController.IsCreated)
            PlayerStatisticsController.MainController.MissionEnded -= ComputeProgress;
    }

    /// <summary>A count against a requirement; a requirement below 1 counts as 1, so the ratio is always a number.</summary>
    protected static float Ratio(float value, float required) => value / MathF.Max(1f, required);
}
