using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// The water surface of one chunk, coloured by the depth beneath it (turquoise over reefs and sand, deep blue
/// further out), and the ring of open water or land that runs on past the detailed square into the haze.
/// </summary>
public sealed class WaterMeshBuilder(TerrainHeights terrain, PaletteDefinition palette)
{
    private readonly Noise noise = new(terrain.Definition.Seed);

    /// <summary>Depth at which the water has its deep colour.</summary>
    private const float FullDepth = 30;

    /// <summary>How far beyond the detailed square the land or sea runs on.</summary>
    public const float HorizonReach = 90000;

    private readonly Color shallow = Color.FromHex(palette.Shallow);
    private readonly Color deep = Color.FromHex(palette.Deep);
    private readonly Color reef = Color.TryParseHex(palette.Reef, out var r) ? r : Color.FromHex(palette.Shallow);

    // Made once, by the first chunk that needs it; the chunks are built on several threads.
    private readonly Lazy<float[,]?> shore = new(() => palette.Shelf > 0 || palette.ReefWidth > 0 ? ShoreDistance.Of(terrain) : null);

    public bool HasWater(float x0, float z0, float size)
    {
        for (var z = z0; z <= z0 + size; z += terrain.Cell)
            for (var x = x0; x <= x0 + size; x += terrain.Cell)
                if (terrain.HeightAt(x, z) < terrain.WaterLevel)
                    return true;
        return false;
    }

    public Mesh? Build(float x0, float z0, float size, float cell, MeshBuilder scratch, string name)
    {
        scratch.Clear();
        var y = terrain.WaterLevel;
        var n = (int)MathF.Round(size / cell);
        for (var iz = 0; iz < n; iz++)
            for (var ix = 0; ix < n; ix++)
            {
                var a = new Vector3(x0 + ix * cell, y, z0 + iz * cell);
                var b = a + new Vector3(0, 0, cell);
                var c = a + new Vector3(cell, 0, cell);
                var d = a + new Vector3(cell, 0, 0);
                AddWater(a, b, c, scratch);
                AddWater(a, c, d, scratch);
            }
        return scratch.BuildSingle(name);
    }

    private void AddWater(Vector3 a, Vector3 b, Vector3 c, MeshBuilder mesh)
    {
        if (!CoversWater(a, b, c))
            return;
        if (palette.SmoothWater)
        {
            mesh.AddTriangle(a, b, c, CornerColor(a), CornerColor(b), CornerColor(c));
            return;
        }
        var centre = (a + b + c) / 3;
        var depth = terrain.WaterLevel - terrain.HeightAt(centre.X, centre.Z);
        mesh.AddTriangle(a, b, c, shore.Value is { } distances ? ColorAt(depth, ShoreAt(distances, centre.X, centre.Z)) : ColorAt(depth));
    }

    /// <summary>The water's colour at one corner, so the colour shades smoothly across each triangle instead of
    /// stepping from one to the next. A corner on dry ground takes the colour of the water's edge.</summary>
    private Color CornerColor(Vector3 p)
    {
        var depth = MathF.Max(terrain.WaterLevel - terrain.HeightAt(p.X, p.Z), 0);
        if (shore.Value is not { } distances)
            return ColorAt(depth);
        var fromShore = ShoreAt(distances, p.X, p.Z);
        var c = ColorAt(depth, fromShore);
        if (palette.ReefSurf && palette.ReefWidth > 0)
        {
            // Surf where the swell breaks on the reef's outer edge, stronger in some stretches than others.
            var edge = palette.ReefWidth * (0.85f + 0.3f * noise.Value(p.X, p.Z, 900, 1230));
            var line = Noise.SmoothStep(palette.ReefWidth * 0.2f, 0, MathF.Abs(fromShore - edge));
            var broken = 0.4f + 0.6f * Noise.SmoothStep(0.3f, 0.7f, noise.Value(p.X, p.Z, 700, 1231));
            c = Color.Lerp(c, Color.White, 0.4f * line * broken);
        }
        return c;
    }

    /// <summary>The colour of water <paramref name="depth"/> metres deep and <paramref name="fromShore"/> metres from
    /// the nearest dry ground: it shallows along the coast by the palette's shelf, and a reef band lies between the
    /// surf and the open water.</summary>
    public Color ColorAt(float depth, float fromShore)
    {
        if (palette.Shelf > 0)
            depth = MathF.Min(depth, fromShore * palette.Shelf);
        var c = ColorAt(depth);
        if (palette.ReefWidth > 0 && depth >= 1.5f)
            c = Color.Lerp(c, reef, 0.8f * Noise.SmoothStep(palette.ReefWidth, palette.ReefWidth * 0.55f, fromShore));
        return c;
    }

    private float ShoreAt(float[,] distances, float x, float z)
    {
        var last = terrain.Count - 1;
        var fx = Math.Clamp((x - terrain.Origin.X) / terrain.Cell, 0, last);
        var fz = Math.Clamp((z - terrain.Origin.Y) / terrain.Cell, 0, last);
        var ix = Math.Min((int)fx, last - 1);
        var iz = Math.Min((int)fz, last - 1);
        var tx = fx - ix;
        var tz = fz - iz;
        var top = distances[iz, ix] + (distances[iz, ix + 1] - distances[iz, ix]) * tx;
        var bottom = distances[iz + 1, ix] + (distances[iz + 1, ix + 1] - distances[iz + 1, ix]) * tx;
        return top + (bottom - top) * tz;
    }

    /// <summary>
    /// Whether any ground point of the height grid under the triangle, or one cell around it, lies below the shore
    /// line. A water triangle is larger than the ground's cells, so its corners can stand on dry land while a creek
    /// runs between them; the ground under that creek is left out of the terrain, and leaving the water out as well
    /// would open a hole onto the sky.
    /// </summary>
    public bool CoversWater(Vector3 a, Vector3 b, Vector3 c)
    {
        var dry = terrain.WaterLevel + 1;
        var cell = terrain.Cell;
        var last = terrain.Count - 1;
        var x0 = Math.Clamp((int)MathF.Floor((MathF.Min(a.X, MathF.Min(b.X, c.X)) - terrain.Origin.X) / cell) - 1, 0, last);
        var x1 = Math.Clamp((int)MathF.Ceiling((MathF.Max(a.X, MathF.Max(b.X, c.X)) - terrain.Origin.X) / cell) + 1, 0, last);
        var z0 = Math.Clamp((int)MathF.Floor((MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) - terrain.Origin.Y) / cell) - 1, 0, last);
        var z1 = Math.Clamp((int)MathF.Ceiling((MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) - terrain.Origin.Y) / cell) + 1, 0, last);
        var heights = terrain.Heights;
        for (var iz = z0; iz <= z1; iz++)
            for (var ix = x0; ix <= x1; ix++)
                if (heights[iz, ix] < dry)
                    return true;
        return false;
    }

    /// <summary>Surf white at the shore, unless the palette has none: still water keeps its shallow colour there.</summary>
    public Color ColorAt(float depth) =>
        depth < 1.5f && palette.Surf ? Color.Lerp(Color.White, shallow, 0.55f + depth * 0.3f) : Color.Lerp(shallow, deep, MathF.Sqrt(MathF.Max(depth, 0) / FullDepth));

    /// <summary>A square ring from the detailed square (and the far land round it) out to <see cref="HorizonReach"/>, at the horizon height:
    /// deep water where that lies below the water, else land in the ground colour.</summary>
    public Mesh Horizon(Color land, MeshBuilder scratch)
    {
        scratch.Clear();
        var half = FarTerrainBuilder.OuterHalf(terrain.Definition);
        var h = terrain.Definition.HorizonHeight;
        var isSea = h < terrain.WaterLevel;
        var y = isSea ? terrain.WaterLevel : h;
        var color = isSea ? deep : land;
        float[] edges = [-HorizonReach, -half, half, HorizonReach];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                if (i == 1 && j == 1)
                    continue;
                var a = new Vector3(edges[i], y, edges[j]);
                var b = new Vector3(edges[i], y, edges[j + 1]);
                var c = new Vector3(edges[i + 1], y, edges[j + 1]);
                var d = new Vector3(edges[i + 1], y, edges[j]);
                scratch.AddQuad(a, b, c, d, color);
            }
        return scratch.BuildSingle("Horizon")!;
    }
}
