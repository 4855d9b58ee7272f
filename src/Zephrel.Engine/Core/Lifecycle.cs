/*
 * Carries components from registration through creation, enabling and start to their per-step and
 * per-frame callbacks, and finally to destruction. Register queues a component, and the queue is
 * flushed at once or when the outermost build ends. Creation puts it on the lists for the
 * callbacks its type overrides and, if it is active, enables it and queues its start. RunStarts
 * has to come before the list runs, which skip whatever has not started. Forget only marks a
 * component destroyed; Compact drops it from the lists later, between runs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zephrel.Engine;

/// <summary>
/// Runs the components' callbacks: creation and enabling once references are set, start before the first
/// step or frame, then the step, frame and late-frame lists. An error in one callback is logged and ends that
/// callback only.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Reflection runs once per component type; later registrations of that type reuse the flags.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> CallbackCache = new();

    private readonly World world;
    private readonly List<Component> awaitingCreation = [];
    private readonly List<Component> awaitingStart = [];
    private readonly List<Component> stepList = [];
    private readonly List<Component> frameList = [];
    private readonly List<Component> lateList = [];
    private readonly List<Component> startBuffer = [];
    /// <summary>
    /// Open builds, which may nest: with depths 1, 2, 1, 0 only the last EndBuild flushes, so
    /// references set anywhere in the build are ready before OnCreate.
    /// </summary>
    private int buildDepth;
    private bool listsDirty;

    public Lifecycle(World world) => this.world = world;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth == 0)
            FlushCreation();
    }

    public void Register(Component component)
    {
        component.Callbacks = CallbackCache.GetOrAdd(component.GetType(), Inspect);
        awaitingCreation.Add(component);
        if (buildDepth == 0)
            FlushCreation();
    }

    public void EnabledChanged(Component component)
    {
        // Create reads the enabled state itself, so a change before creation needs no callback.
        if (!component.Created)
            return;
        if (component.IsActiveAndEnabled)
            Enable(component);
        else
            Disable(component);
    }

    public void HierarchyActivityChanged(GameObject gameObject, bool nowActive)
    {
        // Lists are reused, as objects are switched on and off in flight; a handler may switch others meanwhile.
        var list = activityLists.Count > 0 ? activityLists.Pop() : [];
        gameObject.GetComponentsInChildren(list, includeInactive: true);
        foreach (var component in list)
        {
            // State is read afresh for each component, because an earlier handler in this loop may
            // have switched or destroyed things.
            if (nowActive && !component.Created)
                Create(component);
            else if (nowActive && component.Enabled && component.GameObject.ActiveInHierarchy)
                Enable(component);
            else if (!nowActive)
                Disable(component);
        }
        list.Clear();
        activityLists.Push(list);
    }

    private readonly Stack<List<Component>> activityLists = new();

    /// <summary>Starts components that became active since the last call.</summary>
    public void RunStarts()
    {
        if (awaitingStart.Count == 0)
            return;
        startBuffer.Clear();
        // OnStart may enable other components and so add to awaitingStart; working from a copy
        // keeps this loop valid and leaves those for the next call.
        startBuffer.AddRange(awaitingStart);
        awaitingStart.Clear();
        foreach (var c in startBuffer)
        {
            // A component disabled and enabled again before its start is queued twice; the second
            // entry is dropped here.
            if (c.Started || c.IsDestroyed)
                continue;
            if (!c.IsActiveAndEnabled)
            {
                awaitingStart.Add(c);
                continue;
            }
            // Set before the callback, so an OnStart that throws is not tried again.
            c.Started = true;
            Guard(c, static x => x.OnStart());
        }
    }

    public void RunPhysicsSteps() => RunList(stepList, static c => c.OnPhysicsStep());
    public void RunFrames() => RunList(frameList, static c => c.OnFrame());
    public void RunLateFrames() => RunList(lateList, static c => c.OnLateFrame());

    public void Forget(Component component)
    {
        // Disabling comes before the destroyed mark, so OnDisable still sees a live component and
        // precedes OnDestroyed.
        if (component.EnabledCalled)
            Disable(component);
        component.IsDestroyed = true;
        awaitingCreation.Remove(component);
        awaitingStart.Remove(component);
        // The run lists are left alone because one may be running now; RunList passes over
        // destroyed entries until Compact.
        listsDirty = true;
        if (component.Created)
            Guard(component, static c => c.OnDestroyed());
    }

    /// <summary>
    /// Must not be called from within a list run: removal shifts the indexes that RunList is
    /// walking.
    /// </summary>
    public void Compact()
    {
        if (!listsDirty)
            return;
        stepList.RemoveAll(static c => c.IsDestroyed);
        frameList.RemoveAll(static c => c.IsDestroyed);
        lateList.RemoveAll(static c => c.IsDestroyed);
        listsDirty = false;
    }

    public void Guard(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, component);
        }
    }

    /// <summary>Runs a call of <paramref name="owner"/>'s without a closure; an error is logged against the owner.</summary>
    public void Guard(Component owner, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            world.Log.Exception(e, owner);
        }
    }

    private void RunList(List<Component> list, Action<Component> callback)
    {
        // New components are appended; they run from the next frame, after their start.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Started && c.IsActiveAndEnabled)
                Guard(c, callback);
        }
    }

    private void FlushCreation()
    {
        while (awaitingCreation.Count > 0)
        {
            // Callbacks may register more components and flush again, so the batch is a copy.
            // Components on inactive objects leave the queue here and are created by
            // HierarchyActivityChanged on activation.
            var batch = awaitingCreation.ToArray();
            awaitingCreation.Clear();
            foreach (var c in batch)
                if (!c.IsDestroyed && !c.Created && c.GameObject.ActiveInHierarchy)
                    Create(c);
        }
    }

    private void Create(Component c)
    {
        // Set first, so a nested flush or activation during OnCreate cannot create it twice.
        c.Created = true;
        if ((c.Callbacks & ComponentCallbacks.PhysicsStep) != 0) stepList.Add(c);
        if ((c.Callbacks & ComponentCallbacks.Frame) != 0) frameList.Add(c);
        if ((c.Callbacks & ComponentCallbacks.LateFrame) != 0) lateList.Add(c);
        Guard(c, static x => x.OnCreate());
        // Checked after OnCreate, which may have disabled or destroyed the component.
        if (c.IsActiveAndEnabled)
            Enable(c);
    }

    private void Enable(Component c)
    {
        // EnabledCalled pairs the callbacks: no second OnEnable without an OnDisable between.
        if (c.EnabledCalled)
            return;
        c.EnabledCalled = true;
        if (!c.Started)
            awaitingStart.Add(c);
        Guard(c, static x => x.OnEnable());
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled)
            return;
        c.EnabledCalled = false;
        // Routines end with disabling, whereas delayed calls stay pending.
        world.Routines.StopAll(c);
        Guard(c, static x => x.OnDisable());
    }

    private static ComponentCallbacks Inspect(Type type)
    {
        var result = ComponentCallbacks.None;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) result |= ComponentCallbacks.PhysicsStep;
        if (Overrides(type, nameof(Component.OnFrame))) result |= ComponentCallbacks.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) result |= ComponentCallbacks.LateFrame;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override inherited from an intermediate base class counts too, since only Component
        // itself as declaring type means none.
        return method != null && method.DeclaringType != typeof(Component);
    }
}
