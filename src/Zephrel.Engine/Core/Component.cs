using System.Collections;

namespace Zephrel.Engine;

/// <summary>
/// A behaviour on a scene object. The world calls the protected callbacks at fixed moments of the frame:
/// creation and enabling (after the builder set references), start before the first step, physics steps,
/// frames, late frames, contacts, application pause and destruction.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>A disabled component receives no frame, step or contact callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            World.Current.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active object, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void Attach(GameObject gameObject) => GameObject = gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>(Action<T>? setup = null) where T : Component, new() => GameObject.AddComponent(setup);

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    // Flags the world reads to skip components that never override a callback.
    internal ComponentCallbacks Callbacks { get; set; }

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(Action method, float delay) => World.Current.DelayedCalls.Add(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float rate) => World.Current.DelayedCalls.Add(this, method, delay, rate);

    /// <summary>Cancels every pending call of that method on this component.</summary>
    public void CancelInvoke(Action method) => World.Current.DelayedCalls.Cancel(this, method);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => World.Current.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(Action method) => World.Current.DelayedCalls.IsPending(this, method);

    /// <summary>Runs a routine that yields null (next frame), a <see cref="Wait"/> or another routine.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();
}

[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
    Start = 8,
}
