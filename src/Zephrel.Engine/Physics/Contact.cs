using System.Numerics;

namespace Zephrel.Engine;

/// <summary>Where and how a moving box met a static shape in one step.</summary>
internal readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Vector3 ApproachVelocity);

/// <summary>
/// Resolves one moving box against one static shape: push out beyond the slop, stop the approach, and take
/// friction off the sliding speed in proportion to the normal impulse of this step (Coulomb), so friction
/// read afresh each step acts at once when the surface's material changes.
/// </summary>
internal static class Contact
{
    private static readonly Vector3[] Corners = new Vector3[8];

    /// <summary>Approach speeds below this do not bounce, m/s, or a resting box would hop.</summary>
    private const float RestingSpeed = 1f;

    public static bool Resolve(RigidBody body, BoxCollider box, Collider other, float slop, out ContactPoint contact)
    {
        contact = default;
        var depth = 0f;
        var normal = Vector3.UnitY;
        var point = Vector3.Zero;
        FillCorners(box);
        foreach (var corner in Corners)
        {
            if (!Penetration(other, corner, out var d, out var n) || d <= depth)
                continue;
            depth = d;
            normal = n;
            point = corner;
        }
        if (depth <= 0)
            return false;

        var pushOut = MathF.Max(0, depth - slop);
        if (pushOut > 0)
            body.Transform.Position += normal * pushOut;

        var v = body.Velocity;
        var approach = v;
        var vn = Vector3.Dot(v, normal);
        if (vn < 0)
        {
            var bounce = MathF.Max(box.Material.Bounciness, other.Material.Bounciness);
            if (-vn < RestingSpeed)
                bounce = 0;
            v += normal * (-(1 + bounce) * vn);
            var tangent = v - normal * Vector3.Dot(v, normal);
            var speed = tangent.Length();
            if (speed > 1e-6f)
            {
                var friction = (box.Material.DynamicFriction + other.Material.DynamicFriction) * 0.5f;
                var drop = MathF.Min(speed, friction * -vn);
                v -= tangent / speed * drop;
            }
            body.Velocity = v;
        }
        body.ContactNormal = normal;
        contact = new ContactPoint(point, normal, approach);
        return true;
    }

    private static void FillCorners(BoxCollider box)
    {
        var h = box.Size * 0.5f;
        var i = 0;
        for (var x = -1; x <= 1; x += 2)
            for (var y = -1; y <= 1; y += 2)
                for (var z = -1; z <= 1; z += 2)
                    Corners[i++] = box.Transform.TransformPoint(box.Center + new Vector3(x * h.X, y * h.Y, z * h.Z));
    }

    private static bool Penetration(Collider other, Vector3 point, out float depth, out Vector3 normal)
    {
        depth = 0;
        normal = Vector3.UnitY;
        switch (other)
        {
            case HeightFieldCollider field when field.HeightAt(point.X, point.Z) is { } h && point.Y < h:
                normal = field.NormalAt(point.X, point.Z);
                depth = (h - point.Y) * normal.Y;
                return true;
            case BoxCollider staticBox when staticBox.Contains(point):
                return BoxPenetration(staticBox, point, out depth, out normal);
            default:
                return false;
        }
    }

    /// <summary>
    /// The way out of a static box: through its top when the point is no deeper than <see cref="StepHeight"/> under it,
    /// else through the nearest face. Without the preference a box sliding over the joint of two ground boxes, or onto
    /// a slightly raised runway, would meet a side face and stop dead.
    /// </summary>
    private static bool BoxPenetration(BoxCollider box, Vector3 point, out float depth, out Vector3 normal)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var h = box.Size * 0.5f;
        var scale = box.Transform.LossyScale;
        Span<float> gaps = [(h.X - MathF.Abs(local.X)) * scale.X, (h.Y - MathF.Abs(local.Y)) * scale.Y, (h.Z - MathF.Abs(local.Z)) * scale.Z];
        Span<float> coordinates = [local.X, local.Y, local.Z];
        var axis = 0;
        for (var i = 1; i < 3; i++)
            if (gaps[i] < gaps[axis]) axis = i;

        // The face that looks most upward, and whether the point sits just under it.
        var up = 0;
        var upness = 0f;
        for (var i = 0; i < 3; i++)
        {
            var y = box.Transform.TransformDirection(Axis(i, 1)).Y;
            if (MathF.Abs(y) > MathF.Abs(upness)) { up = i; upness = y; }
        }
        if (MathF.Abs(upness) > 0.7f && MathF.Sign(coordinates[up]) == MathF.Sign(upness) && gaps[up] <= StepHeight)
            axis = up;

        depth = gaps[axis];
        var sign = MathF.Sign(coordinates[axis]) is 0 ? 1 : MathF.Sign(coordinates[axis]);
        normal = Vector3.Normalize(box.Transform.TransformDirection(Axis(axis, sign)));
        return depth > 0;
    }

    /// <summary>Metres of a static box's top a sliding box rides up onto rather than striking its side.</summary>
    private const float StepHeight = 0.15f;

    private static Vector3 Axis(int axis, float sign) => axis switch
    {
        0 => new Vector3(sign, 0, 0),
        1 => new Vector3(0, sign, 0),
        _ => new Vector3(0, 0, sign),
    };
}

/// <summary>Overlap of two oriented boxes by the separating-axis test.</summary>
internal static class Overlap
{
    /// <summary>True when <paramref name="a"/> overlaps <paramref name="b"/> moved by <paramref name="offsetB"/> metres.</summary>
    public static bool Boxes(BoxCollider a, BoxCollider b, Vector3 offsetB = default)
    {
        var ca = a.Transform.TransformPoint(a.Center);
        var cb = b.Transform.TransformPoint(b.Center) + offsetB;
        var ra = a.Transform.Rotation;
        var rb = b.Transform.Rotation;
        var ha = a.HalfExtents;
        var hb = b.HalfExtents;
        // Boxes whose bounding spheres lie apart cannot meet; most pairs end here.
        var reach = ha.Length() + hb.Length();
        if (Vector3.DistanceSquared(ca, cb) > reach * reach)
            return false;
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, ra), Vector3.Transform(Vector3.UnitY, ra), Vector3.Transform(Vector3.UnitZ, ra)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, rb), Vector3.Transform(Vector3.UnitY, rb), Vector3.Transform(Vector3.UnitZ, rb)];
        var d = cb - ca;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(axesA[i], d, ha, hb, axesA, axesB)) return false;
            if (Separated(axesB[i], d, ha, hb, axesA, axesB)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                if (axis.LengthSquared() > 1e-8f && Separated(Vector3.Normalize(axis), d, ha, hb, axesA, axesB))
                    return false;
            }
        return true;
    }

    private static bool Separated(Vector3 axis, Vector3 d, Vector3 ha, Vector3 hb, Span<Vector3> axesA, Span<Vector3> axesB)
    {
        var pa = ha.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + ha.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)) + ha.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        var pb = hb.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + hb.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)) + hb.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        return MathF.Abs(Vector3.Dot(d, axis)) > pa + pb;
    }
}
