using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// Ground as a grid of heights: <see cref="Heights"/>[z, x] at <see cref="CellSize"/> spacing from <see cref="Origin"/>
/// (world metres; the collider ignores its transform's rotation and scale). Outside the grid there is no ground.
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    public Vector3 Origin { get; set; }
    public float CellSize { get; set; } = 100f;
    public float[,] Heights { get; set; } = new float[2, 2];

    public int CountX => Heights.GetLength(1);
    public int CountZ => Heights.GetLength(0);

    /// <summary>Ground height in metres at a world position, or null outside the grid.</summary>
    public float? HeightAt(float x, float z)
    {
        var fx = (x - Origin.X) / CellSize;
        var fz = (z - Origin.Z) / CellSize;
        if (fx < 0 || fz < 0 || fx > CountX - 1 || fz > CountZ - 1)
            return null;
        var ix = Math.Min((int)fx, CountX - 2);
        var iz = Math.Min((int)fz, CountZ - 2);
        var tx = fx - ix;
        var tz = fz - iz;
        // Two triangles per cell, split on the diagonal from (0,0) to (1,1).
        float h00 = Heights[iz, ix], h10 = Heights[iz, ix + 1], h01 = Heights[iz + 1, ix], h11 = Heights[iz + 1, ix + 1];
        var h = tx >= tz ? h00 + (h10 - h00) * tx + (h11 - h10) * tz : h00 + (h01 - h00) * tz + (h11 - h01) * tx;
        return Origin.Y + h;
    }

    public Vector3 NormalAt(float x, float z)
    {
        var e = CellSize * 0.5f;
        var hl = HeightAt(x - e, z) ?? HeightAt(x, z) ?? 0;
        var hr = HeightAt(x + e, z) ?? HeightAt(x, z) ?? 0;
        var hd = HeightAt(x, z - e) ?? HeightAt(x, z) ?? 0;
        var hu = HeightAt(x, z + e) ?? HeightAt(x, z) ?? 0;
        return Vector3.Normalize(new Vector3(hl - hr, 2 * e, hd - hu));
    }

    public override bool Contains(Vector3 point) => HeightAt(point.X, point.Z) is { } h && point.Y <= h;

    internal override float? Raycast(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        // March at a quarter cell, then refine by bisection.
        var step = CellSize * 0.25f;
        var prevT = 0f;
        var prevAbove = IsAbove(origin);
        for (var t = step; t <= maxDistance + step; t += step)
        {
            var tt = MathF.Min(t, maxDistance);
            var p = origin + direction * tt;
            var above = IsAbove(p);
            if (prevAbove == true && above == false)
            {
                float lo = prevT, hi = tt;
                for (var i = 0; i < 20; i++)
                {
                    var mid = (lo + hi) * 0.5f;
                    if (IsAbove(origin + direction * mid) == false) hi = mid; else lo = mid;
                }
                var hit = origin + direction * hi;
                normal = NormalAt(hit.X, hit.Z);
                return hi;
            }
            prevAbove = above;
            prevT = tt;
            if (tt >= maxDistance)
                break;
        }
        return null;
    }

    private bool? IsAbove(Vector3 p) => HeightAt(p.X, p.Z) is { } h ? p.Y > h : null;
}
