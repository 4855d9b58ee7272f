namespace Zephrel.Engine;

/// <summary>Anything the world owns and can destroy: scene objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>True once the world has destroyed the object; a destroyed object counts as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is { IsDestroyed: false })
            World.Current.DestroyLater(target);
    }

    /// <summary>Destroys the object now; for builders and tear-down only.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is { IsDestroyed: false })
            World.Current.DestroyNow(target);
    }
}

/// <summary>The absent-or-destroyed test used everywhere a cached reference is read.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? target) =>
        target is { IsDestroyed: false };
}
