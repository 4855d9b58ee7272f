using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

// Where the aircraft should be and how fast, measured on the segment from its current check point to the next.
public sealed partial class GlidepathController
{
    /// <summary>Index of <paramref name="point"/> among the check points, -1 when absent.</summary>
    public int IndexOf(GameObject? point) => point == null ? -1 : CheckPoints.IndexOf(point);

    /// <summary>Where the aircraft should be now; the runway's position once the last check point is current.</summary>
    public Vector3 GetIdealPosition(Vector3 aircraftPosition, GameObject? currentPoint, Vector3 aircraftOrigin, Vector3 airstripPosition)
    {
        var a = IndexOf(currentPoint);
        if (a < 0)
            return aircraftOrigin;
        if (a + 1 >= CheckPoints.Count)
            return airstripPosition;
        var from = CheckPoints[a].Transform.Position;
        var to = CheckPoints[a + 1].Transform.Position;
        return from + SegmentFraction(from, to, aircraftPosition) * (to - from);
    }

    /// <summary>The ideal speed, km/h, falling linearly from take-off speed at the first check point to landing speed at the last.</summary>
    public float GetIdealSpeed(Vector3 aircraftPosition, GameObject? currentPoint)
    {
        var a = Math.Max(0, IndexOf(currentPoint));
        var n = CheckPoints.Count;
        if (a + 1 >= n)
            return LandingSpeed;
        var from = CheckPoints[a].Transform.Position;
        var to = CheckPoints[a + 1].Transform.Position;
        var va = IdealSpeedAt(a, n);
        return va + SegmentFraction(from, to, aircraftPosition) * (IdealSpeedAt(a + 1, n) - va);
    }

    private float IdealSpeedAt(int k, int n) => TakeoffSpeed - (TakeoffSpeed - LandingSpeed) / (n - 1) * k;

    /// <summary>Travelled fraction, 0 to 1, of the check-point polyline: the mission fraction.</summary>
    public float GetLinearTraveledDistanceFactor(Vector3 currentPosition, GameObject? pathPoint)
    {
        var k = IndexOf(pathPoint);
        var total = 0f;
        var travelled = 0f;
        for (var i = 1; i < CheckPoints.Count; i++)
        {
            var step = Vector3.Distance(CheckPoints[i].Transform.Position, CheckPoints[i - 1].Transform.Position);
            total += step;
            if (i <= k)
                travelled += step;
        }
        if (k >= 0)
            travelled += Vector3.Distance(currentPosition, CheckPoints[k].Transform.Position);
        return total < 1e-4f ? 0f : Math.Clamp(travelled / total, 0f, 1f);
    }

    /// <summary>Progress along the straight line from the first to the last check point, 0 to 1.</summary>
    public float GetProgress(Vector3 aircraftPosition) =>
        CheckPoints.Count == 0 ? 0f : SegmentFraction(CheckPoints[0].Transform.Position, CheckPoints[^1].Transform.Position, aircraftPosition);

    public bool IsRunwayPathPoint(GameObject? point) => point != null && IndexOf(point) >= CheckPoints.Count - RunwayPathPoints;

    /// <summary>The scalar projection of <paramref name="p"/> − <paramref name="a"/> on a → b, as a clamped fraction of it.</summary>
    public static float SegmentFraction(Vector3 a, Vector3 b, Vector3 p)
    {
        var segment = b - a;
        var lengthSquared = segment.LengthSquared();
        if (lengthSquared < 1e-8f)
            return 0f;
        return Math.Clamp(Vector3.Dot(p - a, segment) / lengthSquared, 0f, 1f);
    }
}
