using System.Numerics;

namespace Zephrel.Engine;

/// <summary>Conversions between rotations and Euler angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathx.Deg2Rad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathx.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathx.Deg2Rad);
        return Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Concatenate(qz, qx), qy));
    }

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>Each angle in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var fz = Vector3.Transform(Vector3.UnitZ, q);
        var fx = Vector3.Transform(Vector3.UnitX, q);
        var fy = Vector3.Transform(Vector3.UnitY, q);
        var sinX = Math.Clamp(-fz.Y, -1f, 1f);
        float x = MathF.Asin(sinX), y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(fz.X, fz.Z);
            z = MathF.Atan2(fx.Y, fy.Y);
        }
        else
        {
            // Looking straight up or down: put the whole turn into y.
            y = MathF.Atan2(-fx.Z, fx.X);
            z = 0;
        }
        return new Vector3(Wrap360(x * Mathx.Rad2Deg), Wrap360(y * Mathx.Rad2Deg), Wrap360(z * Mathx.Rad2Deg));
    }

    public static float Wrap360(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? 0f : r;
    }

    /// <summary>Maps an angle into (-180, 180].</summary>
    public static float Signed(float degrees)
    {
        var r = Wrap360(degrees);
        return r > 180f ? r - 360f : r;
    }
}
