using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>Loads one scene, once: by itself after a delay when asked to, or when told to.</summary>
public sealed class RunSceneHelper : Component
{
    public string SceneName { get; set; } = "";

    /// <summary>Seconds between enabling and the load, when <see cref="RunOnAwake"/> is set.</summary>
    public float RunDelay { get; set; }

    public bool RunOnAwake { get; set; }

    public bool IsSceneRan { get; private set; }

    protected override void OnEnable()
    {
        IsSceneRan = false;
        if (!RunOnAwake)
            return;
        CancelInvoke(RunSelectedScene);
        Invoke(RunSelectedScene, RunDelay);
    }

    public void RunSelectedScene() => RunScene(SceneName);

    /// <summary>Replaces the current scene with <paramref name="sceneName"/>; every request after the first is ignored.</summary>
    public void RunScene(string sceneName)
    {
        if (IsSceneRan)
            return;
        CancelInvoke(RunSelectedScene);
        IsSceneRan = true;
        World.Current.Scenes.Load(sceneName);
    }
}
