using System.Numerics;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// Where the eye is this frame and how it projects. The world is left-handed (x right, y up, z forward), like
/// clip space, so the projection maps it without a mirror; faces wound clockwise as seen are the front faces.
/// </summary>
internal struct CameraView
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Matrix4x4 View;

    /// <summary>tan(fov/2) and the width over the height.</summary>
    public float TanHalfFov;
    public float Aspect;

    /// <summary>Clip-space offset of the screen shake.</summary>
    public Vector2 Shake;

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public readonly Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public readonly Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public static CameraView Create(Vector3 position, Quaternion rotation, float fovDegrees, float aspect, Vector2 shake)
    {
        var view = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        return new CameraView
        {
            Position = position,
            Rotation = rotation,
            View = view,
            TanHalfFov = MathF.Tan(Math.Clamp(fovDegrees, 1f, 170f) * MathF.PI / 360f),
            Aspect = aspect,
            Shake = shake,
        };
    }

    /// <summary>A perspective projection from <paramref name="near"/> to <paramref name="far"/> metres ahead.</summary>
    public readonly Matrix4x4 Projection(float near, float far)
    {
        var f = 1f / TanHalfFov;
        return new Matrix4x4(
            f / Aspect, 0, 0, 0,
            0, f, 0, 0,
            Shake.X, Shake.Y, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>Distance ahead of the eye of a world point (view-space depth).</summary>
    public readonly float Depth(Vector3 world) => Vector3.Transform(world, View).Z;

    /// <summary>True when a sphere may show between the two depths; false only when it surely does not.</summary>
    public readonly bool SphereVisible(Vector3 center, float radius, float near, float far)
    {
        var c = Vector3.Transform(center, View);
        if (c.Z + radius < near || c.Z - radius > far)
            return false;
        var tx = TanHalfFov * Aspect;
        var ty = TanHalfFov;
        // Distance outside each side plane, through the eye, with the planes' normals normalised.
        return MathF.Abs(c.X) - c.Z * tx <= radius * MathF.Sqrt(1 + tx * tx)
            && MathF.Abs(c.Y) - c.Z * ty <= radius * MathF.Sqrt(1 + ty * ty);
    }
}
