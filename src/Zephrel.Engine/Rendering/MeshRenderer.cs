namespace Zephrel.Engine;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();

    /// <summary>Also drawn into the ground shadow.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>Beyond this distance in metres the renderer is skipped; 0 draws it always.</summary>
    public float MaxDistance { get; set; }

    /// <summary>Nearer than this distance in metres the renderer is skipped, so a coarser level can hand over to a finer
    /// renderer of its own; 0 draws it however near.</summary>
    public float MinDistance { get; set; }

    /// <summary>
    /// The point, in the mesh's own coordinates, whose distance from the eye is held against the distances above;
    /// the mesh's centre when none. The pieces of one object cut into several meshes measure from one point, so its
    /// levels of detail hand over together.
    /// </summary>
    public System.Numerics.Vector3? DistanceFrom { get; set; }

    /// <summary>Shown instead of <see cref="Mesh"/> beyond <see cref="LowDetailDistance"/>.</summary>
    public Mesh? LowDetailMesh { get; set; }

    public float LowDetailDistance { get; set; }

    /// <summary>False hides it without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    protected internal override void OnEnable() => World.Current.Render.Renderers.Add(this);

    protected internal override void OnDisable()
    {
        // Objects switched on and off in flight (flashing lights) were switched on last, so they lie at the end of a
        // list that holds the whole scenery: searched from there, and removed without reordering the rest.
        var renderers = World.Current.Render.Renderers;
        for (var i = renderers.Count - 1; i >= 0; i--)
            if (ReferenceEquals(renderers[i], this))
            {
                renderers.RemoveAt(i);
                return;
            }
    }
}
