namespace Zephrel.Engine;

/// <summary>A perspective view; the host draws through the enabled camera with the highest depth.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Metres.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Metres.</summary>
    public float Far { get; set; } = 30000f;

    public int Depth { get; set; }

    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in World.Current.Render.Cameras)
                if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth))
                    best = c;
            return best;
        }
    }

    protected internal override void OnEnable() => World.Current.Render.Cameras.Add(this);

    protected internal override void OnDisable() => World.Current.Render.Cameras.Remove(this);
}
