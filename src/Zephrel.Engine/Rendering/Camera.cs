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

    /// <summary>
    /// The body this camera chases from outside its hierarchy, if any: the host then moves the camera with the
    /// body's position blended between physics steps, as it draws the body, so the chase does not judder.
    /// A camera inside the body's hierarchy needs no such link.
    /// </summary>
    public RigidBody? FollowedBody { get; set; }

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
