using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>The colour of the ground at a point: beach, meadow, high pasture, rock and snow, fields in their plots,
/// and a grain that varies each triangle a little so speed and height can be read off the ground.</summary>
public sealed class TerrainColoring
{
    private readonly Noise noise;
    private readonly PaletteDefinition palette;
    private readonly float waterLevel;
    private readonly Color ground, high, rock, snow, sand;
    private readonly List<(FieldRegion Region, Color[] Colors)> fields;
    private readonly List<(TownDefinition Town, Color Color)> paved;
    private readonly Func<float, float, bool> isPaved;
    private readonly Func<float, float, bool>? isOpen;

    /// <param name="isOpen">Ground a town does not pave: the strip under a final approach stays grass, so a town
    /// round it reads as blocks lining open land and not as one wide square.</param>
    public TerrainColoring(SceneryDefinition definition, Noise noise, Func<float, float, bool> isPaved, Func<float, float, bool>? isOpen = null)
    {
        this.noise = noise;
        this.isPaved = isPaved;
        this.isOpen = isOpen;
        palette = definition.Palette;
        waterLevel = definition.WaterLevel;
        ground = Color.FromHex(palette.Ground);
        high = Color.FromHex(palette.GroundHigh);
        rock = Color.FromHex(palette.Rock);
        snow = Color.FromHex(palette.Snow);
        sand = Color.FromHex(palette.Sand);
        fields = definition.Fields.Select(f => (f, f.Colors.Select(Color.FromHex).ToArray())).ToList();
        paved = definition.Towns.Where(t => t.GroundColor.Length > 0).Select(t => (t, Color.FromHex(t.GroundColor))).ToList();
        woods = definition.Vegetation.Select((v, k) => (v, k)).Where(w => w.v.GroundColor.Length > 0)
            .Select(w => (w.v, 1600 + w.k, Color.FromHex(w.v.GroundColor))).ToList();
    }

    private readonly List<(VegetationDefinition Wood, int Channel, Color Color)> woods;

    public Color At(float x, float z, float height, float slope, int grainSeed)
    {
        var above = height - waterLevel;
        var wobble = (noise.Value(x, z, 700, 1201) - 0.5f) * 2;
        var c = Color.Lerp(ground, high, (above + wobble * palette.HighLine * 0.25f) / MathF.Max(palette.HighLine, 1));
        if (above < palette.BeachHeight + wobble * 1.5f)
            c = sand;
        else
        {
            if (Field(x, z, slope, above) is var (field, grown))
                c = grown >= 1 ? field : Color.Lerp(c, field, grown);
            if (Town(x, z) is var (town, share) && isOpen?.Invoke(x, z) != true)
                c = Color.Lerp(c, town, share);
            foreach (var (wood, channel, color) in woods)
                c = Color.Lerp(c, color, Wood(wood, channel, x, z, above, slope));
        }
        if (slope > palette.RockSlope + wobble * 0.05f)
            c = Color.Lerp(c, Rock(x, z, above, slope), (slope - palette.RockSlope) * 8);
        if (height > palette.SnowLine + wobble * 120 && slope < 0.55f)
            c = snow;
        // Mottled patches a few hundred metres across, and a finer grain from triangle to triangle.
        var mottle = (noise.Value(x, z, 260, 1206) - 0.5f) * 2 * palette.Grain * 1.5f;
        var grain = 1 + mottle + palette.Grain * (noise.Hash(grainSeed, (int)MathF.Floor(z / 3), 1202) - 0.5f);
        return (c * grain) with { A = 1 };
    }

    /// <summary>The rock's colour at a point of a cliff. Its noise varies across the ground only, so on a face that
    /// stands straight up it runs in vertical streaks.</summary>
    private Color Rock(float x, float z, float above, float slope)
    {
        var streaks = palette.RockStreaks;
        if (streaks <= 0)
            return rock;
        var band = noise.Value(x, z, 28, 1210);
        var c = rock * (1 + (band - 0.5f) * 0.6f * streaks);
        if (band > 0.78f)
            c = Color.Lerp(c, high, streaks * 0.8f);
        // The notch worn in at the waterline, in the cliff's own shadow.
        if (slope > 0.5f && above < 14)
            c *= 1 - 0.45f * streaks * Noise.SmoothStep(14, 4, above);
        return c;
    }

    /// <summary>The paving of a town that colours its ground, and how much of it shows: all of it inside, fading
    /// into the land over the last fifth of the town's ragged edge.</summary>
    private (Color, float)? Town(float x, float z)
    {
        foreach (var (t, color) in paved)
        {
            var d = Vector2.Distance(new Vector2(x, z), new Vector2(t.X, t.Z));
            var inner = t.Radius * (0.65f + 0.3f * noise.Value(x, z, 900, 1207));
            var share = Noise.SmoothStep(inner + t.Radius * 0.2f, inner, d);
            if (share > 0)
                return (color, share);
        }
        return null;
    }

    /// <summary>How much of the ground at a point lies under the wood, 0 to 1: the trees' own patches, heights and
    /// slopes, with a soft edge; none on paving or under a final approach, where no tree grows.</summary>
    private float Wood(VegetationDefinition v, int channel, float x, float z, float above, float slope)
    {
        if (above < v.MinHeight * 0.6f || above > v.MaxHeight * 1.1f || slope > v.MaxSlope * 1.2f)
            return 0;
        if (v.Radius > 0 && Vector2.Distance(new Vector2(x, z), new Vector2(v.X, v.Z)) > v.Radius)
            return 0;
        var cover = Noise.SmoothStep(1 - v.Coverage - 0.03f, 1 - v.Coverage + 0.05f, noise.Fractal(x, z, v.PatchScale, 3, channel));
        if (cover <= 0 || isPaved(x, z) || isOpen?.Invoke(x, z) == true)
            return 0;
        var band = Noise.SmoothStep(v.MinHeight * 0.6f, v.MinHeight, above) * Noise.SmoothStep(v.MaxHeight * 1.1f, v.MaxHeight * 0.9f, above);
        return cover * band * Noise.SmoothStep(v.MaxSlope * 1.2f, v.MaxSlope, slope);
    }

    /// <summary>The colour of the plot at a point and how much of it shows (below 1 on a soft edge).</summary>
    private (Color, float)? Field(float x, float z, float slope, float above)
    {
        foreach (var (f, colors) in fields)
        {
            // Whole plots are laid over the ground by their middles alone, and the ground beneath follows them.
            var whole = FieldShape.WholePlots(f);
            if (colors.Length == 0 || (!whole && slope > f.MaxSlope) || above < 2)
                continue;
            var share = whole ? 1 : FieldShape.Share(f, noise, x, z);
            if (share <= 0)
                continue;
            var (col, row, centre) = FieldShape.PlotAt(f, noise, x, z);
            if ((whole && FieldShape.Share(f, noise, centre.X, centre.Y) < 0.5f) || isPaved(x, z))
                continue;
            var pick = noise.Hash(col, row, 1205);
            return (colors[(int)(pick * colors.Length) % colors.Length], share);
        }
        return null;
    }
}
