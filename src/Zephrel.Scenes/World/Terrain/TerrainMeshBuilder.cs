using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Cuts the height grid into square chunks, each with a detailed mesh and a coarse one for distance. Ground under
/// the water is left out (the water hides it), and every chunk hangs a skirt from its edges so the seam between a
/// detailed and a coarse neighbour never opens onto the sky.
/// </summary>
public sealed class TerrainMeshBuilder(TerrainHeights terrain, TerrainColoring coloring)
{
    /// <summary>Grid steps per triangle in the coarse mesh.</summary>
    public const int CoarseStep = 4;

    private const float SkirtDepth = 60;

    /// <summary>How much deeper than it lies the ground under water is drawn, in metres.</summary>
    private const float SeabedDrop = 3;

    public int CellsPerChunk => (int)MathF.Round(terrain.Definition.Chunk / terrain.Cell);

    public int ChunksPerSide => (terrain.Count - 1) / CellsPerChunk;

    public Mesh? Build(int chunkX, int chunkZ, int step, MeshBuilder scratch)
    {
        scratch.Clear();
        var n = CellsPerChunk;
        var x0 = chunkX * n;
        var z0 = chunkZ * n;
        for (var iz = z0; iz < z0 + n; iz += step)
            for (var ix = x0; ix < x0 + n; ix += step)
            {
                var a = Point(ix, iz);
                var b = Point(ix, iz + step);
                var c = Point(ix + step, iz + step);
                var d = Point(ix + step, iz);
                // Same diagonal as the collider: (0,0)-(1,1).
                if (smooth)
                {
                    var (na, nb, nc, nd) = (Normal(ix, iz, step), Normal(ix, iz + step, step), Normal(ix + step, iz + step, step), Normal(ix + step, iz, step));
                    AddSmoothGround(a, b, c, na, nb, nc, ix * 2, scratch);
                    AddSmoothGround(a, c, d, na, nc, nd, ix * 2 + 1, scratch);
                    continue;
                }
                AddGround(a, b, c, ix * 2, scratch);
                AddGround(a, c, d, ix * 2 + 1, scratch);
            }
        Skirt(x0, z0, n, step, scratch);
        return scratch.BuildSingle($"Terrain {chunkX},{chunkZ}" + (step > 1 ? " coarse" : ""));
    }

    // Ground under the water is drawn a few metres deeper than it lies: a shallow sea floor just under the surface
    // would fight it for depth in the distance and show through the water in patches.
    private Vector3 Point(int ix, int iz)
    {
        var h = terrain.Heights[iz, ix];
        if (h < terrain.WaterLevel)
            h -= SeabedDrop;
        return new(terrain.Origin.X + ix * terrain.Cell, h, terrain.Origin.Y + iz * terrain.Cell);
    }

    private readonly bool smooth = terrain.Definition.Terrain?.Smooth == true;

    /// <summary>The ground's normal at a grid point, from its neighbours <paramref name="step"/> points away.</summary>
    private Vector3 Normal(int ix, int iz, int step)
    {
        var last = terrain.Count - 1;
        int x0 = Math.Max(ix - step, 0), x1 = Math.Min(ix + step, last), z0 = Math.Max(iz - step, 0), z1 = Math.Min(iz + step, last);
        var h = terrain.Heights;
        var dx = (h[iz, x1] - h[iz, x0]) / ((x1 - x0) * terrain.Cell);
        var dz = (h[z1, ix] - h[z0, ix]) / ((z1 - z0) * terrain.Cell);
        return Vector3.Normalize(new Vector3(-dx, 1, -dz));
    }

    private void AddSmoothGround(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, int seed, MeshBuilder mesh)
    {
        var water = terrain.WaterLevel - 1.5f;
        if (a.Y < water && b.Y < water && c.Y < water)
            return;
        var centre = (a + b + c) / 3;
        var n = Mathx.SafeNormalize(Vector3.Cross(b - a, c - a));
        mesh.AddTriangle(a, b, c, na, nb, nc, coloring.At(centre.X, centre.Z, centre.Y, 1 - n.Y, seed));
    }

    private void AddGround(Vector3 a, Vector3 b, Vector3 c, int seed, MeshBuilder mesh)
    {
        var water = terrain.WaterLevel - 1.5f;
        if (a.Y < water && b.Y < water && c.Y < water)
            return;
        var centre = (a + b + c) / 3;
        var n = Mathx.SafeNormalize(Vector3.Cross(b - a, c - a));
        var smoothing = terrain.Definition.Palette.SlopeSmoothing;
        var slope = smoothing > 0 ? terrain.SlopeAt(centre.X, centre.Z, smoothing) : 1 - n.Y;
        mesh.AddTriangle(a, b, c, coloring.At(centre.X, centre.Z, centre.Y, slope, seed));
    }

    private void Skirt(int x0, int z0, int n, int step, MeshBuilder mesh)
    {
        var down = new Vector3(0, SkirtDepth, 0);
        for (var i = 0; i < n; i += step)
        {
            // South, east, north and west edges; the first point is the right one seen from outside.
            SkirtQuad(Point(x0 + i + step, z0), Point(x0 + i, z0), down, mesh);
            SkirtQuad(Point(x0 + n, z0 + i + step), Point(x0 + n, z0 + i), down, mesh);
            SkirtQuad(Point(x0 + i, z0 + n), Point(x0 + i + step, z0 + n), down, mesh);
            SkirtQuad(Point(x0, z0 + i), Point(x0, z0 + i + step), down, mesh);
        }
    }

    private void SkirtQuad(Vector3 a, Vector3 b, Vector3 down, MeshBuilder mesh)
    {
        if (a.Y < terrain.WaterLevel - 1.5f && b.Y < terrain.WaterLevel - 1.5f)
            return;
        mesh.AddQuad(b - down, b, a, a - down, coloring.At(a.X, a.Z, a.Y, 0.5f, 7) * 0.8f);
    }
}
