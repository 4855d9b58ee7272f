/*
 * Starts the achievements found on the centre's immediate child objects and raises their events
 * again as its own, so that a listener needs only one subscription. Initialize attaches the relays
 * to the achievements and then starts a routine that enables them one by one; IsInitialized turns
 * true when that routine ends. OnDisable takes the relays off and ends each achievement's own
 * listening. MainController gets the single instance from a template when none exists.
 */
using System.Collections;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Progression;

/// <summary>The achievements on the centre's child objects: started one per frame, their events relayed.</summary>
public sealed class AchievementCenter : Component
{
    public const string TemplateName = "AchievementCenter";

    private static AchievementCenter? mainController;
    private ChildComponentList<AchievementController>? achievements;
    private bool isInitialized;
    private bool isStarting;

    /// <summary>
    /// The static field would outlive the world; clearing it makes the next MainController call get
    /// an instance again.
    /// </summary>
    static AchievementCenter() => World.Disposed += () => mainController = null;

    public event Action<AchievementController>? AchievementProgressUpdated;
    public event Action<AchievementController>? AchievementCompleted;

    public static AchievementCenter MainController
    {
        get
        {
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<AchievementCenter>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The AchievementCenter template is not registered.");
            return mainController;
        }
    }

    public static bool IsCreated => mainController.Exists();

    public ChildComponentList<AchievementController> Achievements => achievements ??= new(GameObject, findImmediateChildrenOnly: true);

    public bool IsInitialized => isInitialized;

    public void Initialize()
    {
        if (isInitialized || isStarting)
            return;
        isStarting = true;
        foreach (var achievement in Achievements)
        {
            // The relays go on before the routine runs, because Enable computes progress at once
            // and may raise both events there.
            achievement.ProgressUpdated += HandleAchievementProgressUpdated;
            achievement.Completed += HandleAchievementCompleted;
        }
        StartRoutine(EnableAchievements());
    }

    private IEnumerator EnableAchievements()
    {
        foreach (var achievement in Achievements)
        {
            achievement.Enable();
            // The wait also follows the last achievement, so isInitialized turns true one frame
            // after it is enabled.
            yield return null;
        }
        isInitialized = true;
    }

    private void HandleAchievementProgressUpdated(AchievementController a) => EventUtilities.NotifyAction(AchievementProgressUpdated, a);

    private void HandleAchievementCompleted(AchievementController a) => EventUtilities.NotifyAction(AchievementCompleted, a);

    protected override void OnDisable()
    {
        // Tests the field, not the property, so that disabling does not build a list nobody asked
        // for.
        if (achievements == null)
            return;
        foreach (var achievement in achievements)
        {
            achievement.ProgressUpdated -= HandleAchievementProgressUpdated;
            achievement.Completed -= HandleAchievementCompleted;
            achievement.EndListeningToEvents();
        }
    }
}
