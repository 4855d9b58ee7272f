using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Paint on a paved runway, to the usual pattern: threshold stripes 46 m long, the designation 18 m tall, aiming
/// blocks 46 × 9 m from 311 m, centre stripes of 37 m with 24 m gaps, and edge lines; at both ends.
/// </summary>
public static class RunwayMarkings
{
    private const float Lift = 0.06f;
    private static readonly Color Paint = Color.FromHex("#F1F1EC");

    public static void Add(RunwayFrame frame, MeshBuilder paint)
    {
        var r = frame.Runway;
        var half = r.Length / 2;
        var hw = r.Width / 2;
        // Edge lines, a metre wide, the whole length.
        frame.Rect(paint, -hw + 0.5f, -half, -hw + 1.5f, half, Lift, Paint);
        frame.Rect(paint, hw - 1.5f, -half, hw - 0.5f, half, Lift, Paint);
        var heading = (int)MathF.Round(Euler.Wrap360(r.Rotation.Y) / 10f);
        foreach (var end in new[] { -1f, 1f })
        {
            // Local z measured from this end's threshold inwards; the far end reads the reciprocal number.
            float Z(float fromThreshold) => end < 0 ? -half + fromThreshold : half - fromThreshold;
            void Rect(float x0, float a, float x1, float b) => frame.Rect(paint, end < 0 ? x0 : -x1, MathF.Min(Z(a), Z(b)), end < 0 ? x1 : -x0, MathF.Max(Z(a), Z(b)), Lift, Paint);
            var stripes = r.Width >= 60 ? 16 : r.Width >= 45 ? 12 : 8;
            var gap = (r.Width - 6) / stripes;
            for (var i = 0; i < stripes; i++)
            {
                // Two groups, with a wider gap over the centre line.
                var x = -hw + 3 + gap * (i + 0.5f) + (i < stripes / 2 ? -gap * 0.25f : gap * 0.25f);
                Rect(x - 0.9f, 6, x + 0.9f, 52);
            }
            var number = end < 0 ? heading : (heading + 18 - 1) % 36 + 1;
            if (number == 0)
                number = 36;
            var side = Side(r.Name);
            Designation(number.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + (end < 0 ? side : Opposite(side)), 64, Rect);
            Rect(-hw * 0.75f, 311, -hw * 0.75f + 9, 357);
            Rect(hw * 0.75f - 9, 311, hw * 0.75f, 357);
            // Touchdown zone pairs every 150 m beyond the aiming blocks.
            for (var z = 150f; z <= 900; z += 150)
                if (z is < 300 or > 370)
                {
                    Rect(-hw * 0.62f, z, -hw * 0.62f + 4, z + 22);
                    Rect(hw * 0.62f - 4, z, hw * 0.62f, z + 22);
                }
        }
        // Centre stripes between the two designations.
        for (var z = -half + 110; z + 37 < half - 110; z += 61)
            frame.Rect(paint, -0.45f, z, 0.45f, z + 37, Lift, Paint);
    }

    private static string Side(string name) =>
        name.EndsWith("_L", StringComparison.Ordinal) ? "L" : name.EndsWith("_R", StringComparison.Ordinal) ? "R" : name.EndsWith("_C", StringComparison.Ordinal) ? "C" : "";

    private static string Opposite(string side) => side switch { "L" => "R", "R" => "L", _ => side };

    /// <summary>Lays the characters centred on the centre line, 18 m tall, from <paramref name="from"/> metres in.</summary>
    private static void Designation(string text, float from, Action<float, float, float, float> rect)
    {
        const float Height = 18;
        const float Width = 7;
        const float Space = 3;
        var digits = text.Length > 2 ? text[..2] : text;
        var total = digits.Length * Width + (digits.Length - 1) * Space;
        for (var i = 0; i < digits.Length; i++)
            Glyphs.Draw(digits[i], -total / 2 + i * (Width + Space), from + 26, Width, Height, rect);
        if (text.Length > 2)
            Glyphs.Draw(text[2], -Width / 2, from, Width, Height, rect);
    }
}
