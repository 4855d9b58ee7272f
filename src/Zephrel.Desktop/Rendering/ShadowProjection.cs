using System.Numerics;

namespace Zephrel.Desktop.Rendering;

/// <summary>The matrix that lays a shape flat on the ground, as its shadow under a distant sun.</summary>
internal static class ShadowProjection
{
    /// <summary>
    /// Moves each point along <paramref name="light"/> (the way the light travels, pointing down) onto the
    /// plane y = <paramref name="ground"/>. Row-vector form: apply after the shape's own world matrix.
    /// </summary>
    public static Matrix4x4 Flatten(Vector3 light, float ground)
    {
        var kx = light.X / light.Y;
        var kz = light.Z / light.Y;
        return new Matrix4x4(
            1, 0, 0, 0,
            -kx, 0, -kz, 0,
            0, 0, 1, 0,
            kx * ground, ground, kz * ground, 1);
    }
}
