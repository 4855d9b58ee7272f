/*
 * Checks the engine's maths helpers against independent results: Euler angles against
 * System.Numerics rotations, SmoothDamp against the course of a critically damped spring, and
 * rounding and normalising at their edge cases. Angles are given in degrees, and the two helpers
 * at the end turn them into radians and rotations.
 */
using System.Numerics;

namespace Zephrel.Engine.Tests.Core;

public sealed class MathsTests
{
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-10f, 200f, -30f)]
    [InlineData(80f, -90f, 170f)]
    [InlineData(0f, 0f, 0f)]
    public void Euler_angles_apply_z_then_x_then_y_and_read_back_in_0_to_360(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        // A System.Numerics quaternion product applies its right-hand factor first, so z stands
        // last.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rad(y))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(x))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rad(z));
        var probe = new Vector3(0.3f, -0.5f, 0.8f);
        var a = Vector3.Transform(probe, q);
        // z first, then x, then y, about the fixed axes.
        var b = Vector3.Transform(Vector3.Transform(Vector3.Transform(probe, AxisAngle(Vector3.UnitZ, z)), AxisAngle(Vector3.UnitX, x)), AxisAngle(Vector3.UnitY, y));
        Assert.True(Vector3.Distance(a, b) < 1e-4f, $"{a} vs {b}");
        // q and -q are the same rotation, hence the absolute value.
        Assert.True(Math.Abs(Quaternion.Dot(q, expected)) > 0.9999f);

        var back = Euler.FromQuaternion(q);
        foreach (var angle in new[] { back.X, back.Y, back.Z })
            Assert.InRange(angle, 0f, 359.9999f);
        // Compares the rotation and not the angles, as -10 comes back as 350.
        Assert.True(Vector3.Distance(Vector3.Transform(probe, Euler.ToQuaternion(back)), a) < 1e-3f);
    }

    [Fact]
    public void Positive_x_pitches_the_nose_down()
    {
        var nose = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(10, 0, 0)));
        // Turning +Z by 10° about X gives y = -sin 10°, about -0.17.
        Assert.True(nose.Y < 0);
    }

    [Theory]
    [InlineData(0f, 100f, 0.5f, 0.02f)]
    [InlineData(50f, -20f, 1.2f, 1 / 60f)]
    [InlineData(5f, 5.001f, 0.1f, 0.1f)]
    public void SmoothDamp_approaches_without_overshoot_and_settles_near_the_smoothing_time(float from, float to, float smoothTime, float dt)
    {
        var value = from;
        var velocity = 0f;
        var sign = MathF.Sign(to - from);
        for (var t = 0f; t < smoothTime * 4; t += dt)
        {
            value = Mathx.SmoothDamp(value, to, ref velocity, smoothTime, dt);
            Assert.True(sign * (to - value) >= -1e-4f, "overshot");
        }
        // After four smoothing times about 1 % of the way may remain; the flat 1e-4 leaves room
        // for rounding when the whole way is just 0.001.
        Assert.Equal(to, value, MathF.Abs(to - from) * 0.01f + 1e-4f);

        // Halfway there after about one smoothing time, as a critically damped spring is.
        value = from;
        velocity = 0;
        for (var t = 0f; t < smoothTime - 1e-5f; t += dt)
            value = Mathx.SmoothDamp(value, to, ref velocity, smoothTime, dt);
        // A critically damped spring of rate 2 / smoothTime has covered about 0.59 of the way by
        // then; the wide range allows for coarse steps.
        Assert.InRange((value - from) / (to - from), 0.4f, 0.75f);
    }

    /// <summary>
    /// Rounding halves away from zero would give 3 and -21 for the first two cases; 3.5 rules out
    /// plain truncation.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(-20.5f, -20)]
    [InlineData(3.5f, 4)]
    public void Rounding_goes_to_the_even_neighbour(float value, int expected) => Assert.Equal(expected, Mathx.RoundToInt(value));

    /// <summary>
    /// The square of 1e-30 underflows to zero in a float, so dividing by the length worked out from
    /// it would not give a finite vector.
    /// </summary>
    [Fact]
    public void Normalising_almost_nothing_gives_zero() => Assert.Equal(Vector3.Zero, Mathx.SafeNormalize(new Vector3(1e-30f, 0, 0)));

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;

    private static Quaternion AxisAngle(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, Rad(degrees));
}
