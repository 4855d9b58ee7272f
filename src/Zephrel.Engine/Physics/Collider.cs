using System.Numerics;

namespace Zephrel.Engine;

/// <summary>A shape that bodies touch, or, as a trigger, that reports bodies entering and leaving it.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public PhysicMaterial Material { get; set; } = PhysicMaterial.Default;

    /// <summary>The body this collider moves with, if any (its own object or a parent).</summary>
    public RigidBody? AttachedBody { get; internal set; }

    protected internal override void OnEnable() => World.Current.Physics.Add(this);

    protected internal override void OnDisable() => World.Current.Physics.Remove(this);

    /// <summary>Distance along the ray to the surface, or null.</summary>
    internal abstract float? Raycast(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 normal);

    /// <summary>True when a world point lies inside.</summary>
    public abstract bool Contains(Vector3 point);

    /// <summary>
    /// A cheap first test: false only when the shape surely lies farther than <paramref name="radius"/> from
    /// <paramref name="point"/>. Lets a body among thousands of buildings skip the exact test for all but its neighbours.
    /// </summary>
    internal virtual bool MayReach(Vector3 point, float radius) => true;

    /// <summary>A cheap first test: false only when the ray surely misses the shape.</summary>
    internal virtual bool MayCross(Vector3 origin, Vector3 direction, float maxDistance) => true;
}

/// <summary>A box of <see cref="Size"/> metres around <see cref="Center"/> in its object's space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    // The sphere around the box as last worked out, good while the box and its pose are unchanged: every ray and
    // every trigger test goes over the scenery's thousands of boxes, of which only the aircraft's ever move.
    private Vector3 boundsCentre;
    private float boundsRadius;
    private int boundsVersion;
    private bool boundsKnown;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            boundsKnown = false;
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            boundsKnown = false;
        }
    }

    public Vector3 HalfExtents => Size * 0.5f * Transform.LossyScale;

    // The sphere around the box, in world space. A box centred on its object (every obstacle of a scenery) takes the
    // object's kept position rather than working the point out up the whole hierarchy at every test.
    private (Vector3 Centre, float Radius) Bounds()
    {
        var version = Transform.Version;
        if (!boundsKnown || boundsVersion != version)
        {
            boundsCentre = center == Vector3.Zero ? Transform.Position : Transform.TransformPoint(center);
            boundsRadius = HalfExtents.Length();
            boundsVersion = version;
            boundsKnown = true;
        }
        return (boundsCentre, boundsRadius);
    }

    internal override bool MayReach(Vector3 point, float radius)
    {
        var (centre, r) = Bounds();
        var reach = r + radius;
        return Vector3.DistanceSquared(centre, point) <= reach * reach;
    }

    internal override bool MayCross(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var (centre, r) = Bounds();
        var toCentre = centre - origin;
        var along = Vector3.Dot(toCentre, direction);
        if (along < -r || along > maxDistance + r)
            return false;
        return toCentre.LengthSquared() - along * along <= r * r;
    }

    public override bool Contains(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point) - Center;
        var h = Size * 0.5f;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
    }

    internal override float? Raycast(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var o = Transform.InverseTransformPoint(origin) - Center;
        var scale = Transform.LossyScale;
        var d = Transform.InverseTransformDirection(direction) / scale;
        var h = Size * 0.5f;
        float tMin = 0, tMax = float.MaxValue;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z, di = i == 0 ? d.X : i == 1 ? d.Y : d.Z, hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi)
                    return null;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return null;
        }
        if (axis < 0)
            return null;
        // Distances in local units equal world units because d was divided by the scale.
        if (tMin > maxDistance)
            return null;
        var localNormal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        normal = Vector3.Normalize(Transform.TransformDirection(localNormal));
        return tMin;
    }
}
