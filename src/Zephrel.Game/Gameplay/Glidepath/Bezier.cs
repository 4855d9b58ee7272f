using System.Numerics;

namespace Zephrel.Game.Gameplay;

/// <summary>Bézier curves of any degree over a list of control points; the parameter is clamped to [0, 1].</summary>
public static class Bezier
{
    public static Vector3 Position(IReadOnlyList<Vector3> points, float curveFactor)
    {
        var n = points.Count - 1;
        if (n < 0)
            return Vector3.Zero;
        var t = Math.Clamp(curveFactor, 0f, 1f);
        var sum = Vector3.Zero;
        for (var i = 0; i <= n; i++)
            sum += Binomial(n, i) * Pow(1f - t, n - i) * Pow(t, i) * points[i];
        return sum;
    }

    public static Vector3 Tangent(IReadOnlyList<Vector3> points, float curveFactor)
    {
        var n = points.Count - 1;
        if (n < 1)
            return Vector3.Zero;
        var t = Math.Clamp(curveFactor, 0f, 1f);
        var sum = Vector3.Zero;
        for (var i = 0; i < n; i++)
            sum += Binomial(n - 1, i) * Pow(1f - t, n - 1 - i) * Pow(t, i) * n * (points[i + 1] - points[i]);
        return sum;
    }

    /// <summary>Length of the polyline through <paramref name="sections"/> evenly spaced samples.</summary>
    public static float Length(IReadOnlyList<Vector3> points, int sections)
    {
        if (sections < 2 || points.Count == 0)
            return 0f;
        var length = 0f;
        var previous = Position(points, 0f);
        for (var i = 1; i < sections; i++)
        {
            var next = Position(points, i / (float)(sections - 1));
            length += Vector3.Distance(previous, next);
            previous = next;
        }
        return length;
    }

    private static float Binomial(int n, int k)
    {
        var c = 1f;
        for (var j = 1; j <= k; j++)
            c *= (n - j + 1) / (float)j;
        return c;
    }

    // 0^0 is 1, as the Bernstein basis needs at both ends.
    private static float Pow(float x, int e) => e == 0 ? 1f : MathF.Pow(x, e);
}
