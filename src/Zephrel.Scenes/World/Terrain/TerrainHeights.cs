using System.Numerics;

namespace Zephrel.Scenes;

/// <summary>
/// The scenery's ground as a grid of heights in metres, [z, x] from the south-west corner, grown from the designer's
/// features and flattened under every runway and apron. Paving is laid <see cref="PavingLift"/> above the ground so
/// the two never fight for the same depth.
/// </summary>
public sealed class TerrainHeights
{
    /// <summary>How far the ground lies below runways and aprons.</summary>
    public const float PavingLift = 0.8f;

    /// <summary>Clear ground beside a runway and past its ends before the land takes over again.</summary>
    private const float Shoulder = 70;
    private const float Overrun = 500;
    private const float Blend = 600;

    public TerrainHeights(SceneryDefinition definition, IReadOnlyList<RunwayGeometry> runways, IReadOnlyList<FlatArea> aprons)
    {
        Definition = definition;
        Cell = definition.Cell;
        Count = (int)MathF.Round(definition.Size / Cell) + 1;
        Origin = new Vector2(-definition.Size / 2, -definition.Size / 2);
        Heights = new float[Count, Count];
        noise = new Noise(definition.Seed);
        features = new TerrainFeatures(noise, definition.WaterLevel);
        var terrain = definition.Terrain;
        var flats = Flats(definition, runways, aprons);
        var half = definition.Size / 2;
        // Land that runs on past the square meets the horizon out there instead.
        var fades = definition.FarReach <= 0;
        // Each grid point depends on the features alone, so the rows are grown side by side.
        var heights = Heights;
        var count = Count;
        var origin = Origin;
        var cell = Cell;
        Parallel.For(0, count, iz =>
        {
            for (var ix = 0; ix < count; ix++)
            {
                var x = origin.X + ix * cell;
                var z = origin.Y + iz * cell;
                float h;
                if (terrain == null)
                    h = runways.Count > 0 ? runways[0].Position.Y - PavingLift : definition.WaterLevel + 10;
                else
                {
                    h = Natural(x, z);
                    // Fade into the horizon height over the last few kilometres: no edge shows in the haze.
                    if (fades)
                        h += (definition.HorizonHeight - h) * Noise.SmoothStep(half - 3000, half - cell, MathF.Max(MathF.Abs(x), MathF.Abs(z)));
                }
                foreach (var flat in flats)
                    h = flat.Apply(x, z, h);
                heights[iz, ix] = h;
            }
        });
    }

    private readonly Noise noise;
    private readonly TerrainFeatures features;

    public SceneryDefinition Definition { get; }

    /// <summary>The landforms the ground is grown from.</summary>
    public TerrainFeatures Landforms => features;

    public float Cell { get; }
    public int Count { get; }

    /// <summary>World x and z of grid point [0, 0].</summary>
    public Vector2 Origin { get; }

    public float[,] Heights { get; }

    public float WaterLevel => Definition.WaterLevel;

    /// <summary>The ground height at a world point, on the same two triangles per cell as the collider; the horizon
    /// height outside the grid.</summary>
    public float HeightAt(float x, float z)
    {
        var fx = (x - Origin.X) / Cell;
        var fz = (z - Origin.Y) / Cell;
        if (fx < 0 || fz < 0 || fx > Count - 1 || fz > Count - 1)
            return Definition.HorizonHeight;
        var ix = Math.Min((int)fx, Count - 2);
        var iz = Math.Min((int)fz, Count - 2);
        var tx = fx - ix;
        var tz = fz - iz;
        float h00 = Heights[iz, ix], h10 = Heights[iz, ix + 1], h01 = Heights[iz + 1, ix], h11 = Heights[iz + 1, ix + 1];
        return tx >= tz ? h00 + (h10 - h00) * tx + (h11 - h10) * tz : h00 + (h01 - h00) * tz + (h11 - h01) * tx;
    }

    /// <summary>1 − the up component of the ground's normal: 0 on the flat, about 0.3 at 45°.</summary>
    public float SlopeAt(float x, float z) => SlopeAt(x, z, Cell);

    /// <summary>The slope of the ground measured across <paramref name="span"/> metres each way, which smooths out
    /// the bumps smaller than that.</summary>
    public float SlopeAt(float x, float z, float span)
    {
        var e = span;
        var n = Vector3.Normalize(new Vector3(HeightAt(x - e, z) - HeightAt(x + e, z), 2 * e, HeightAt(x, z - e) - HeightAt(x, z + e)));
        return 1 - n.Y;
    }

    public bool IsWater(float x, float z) => HeightAt(x, z) < WaterLevel;

    /// <summary>The land as the designer's landforms make it, at any point (also beyond the grid): no runway or
    /// apron flattens it and it does not sink into the horizon.</summary>
    public float Natural(float x, float z)
    {
        if (Definition.Terrain is not { } terrain)
            return Definition.WaterLevel + 10;
        var h = terrain.BaseHeight + (noise.Fractal(x, z, terrain.NoiseScale, terrain.Octaves) - 0.5f) * 2 * terrain.NoiseHeight;
        foreach (var f in terrain.Features)
            h = features.Apply(f, x, z, h);
        return h;
    }

    private static List<FlatArea> Flats(SceneryDefinition definition, IReadOnlyList<RunwayGeometry> runways, IReadOnlyList<FlatArea> aprons)
    {
        var flats = new List<FlatArea>();
        foreach (var r in runways)
        {
            var centre = new Vector2(r.Position.X, r.Position.Z);
            var forward = new Vector2(r.Forward.X, r.Forward.Z);
            if (r.Terrain == 2)
                flats.Add(new FlatArea(centre, forward, r.Width / 2 + 150, r.Length / 2 + 400, definition.WaterLevel - 6, MathF.Max(definition.Terrain?.LaneBanks ?? Blend, 1), OnlyLower: true));
            else
                flats.Add(new FlatArea(centre, forward, r.Width / 2 + Shoulder, r.Length / 2 + Overrun, r.Position.Y - PavingLift, Blend));
        }
        flats.AddRange(aprons);
        return flats;
    }
}

/// <summary>A rectangle of level ground (a runway's strip, an apron) that blends into the land around it.</summary>
public sealed record FlatArea(Vector2 Centre, Vector2 Forward, float HalfWidth, float HalfLength, float Height, float Blend, bool OnlyLower = false)
{
    public float Apply(float x, float z, float h)
    {
        var d = new Vector2(x, z) - Centre;
        var along = Vector2.Dot(d, Forward);
        var across = d.X * Forward.Y - d.Y * Forward.X;
        var dx = MathF.Max(MathF.Abs(across) - HalfWidth, 0);
        var dz = MathF.Max(MathF.Abs(along) - HalfLength, 0);
        var outside = MathF.Sqrt(dx * dx + dz * dz);
        if (outside >= Blend)
            return h;
        var target = OnlyLower ? MathF.Min(h, Height) : Height;
        return h + (target - h) * Noise.SmoothStep(Blend, 0, outside);
    }

    /// <summary>True inside the level part (not the blend).</summary>
    public bool Contains(float x, float z, float margin = 0)
    {
        var d = new Vector2(x, z) - Centre;
        var along = Vector2.Dot(d, Forward);
        var across = d.X * Forward.Y - d.Y * Forward.X;
        return MathF.Abs(across) <= HalfWidth + margin && MathF.Abs(along) <= HalfLength + margin;
    }
}
