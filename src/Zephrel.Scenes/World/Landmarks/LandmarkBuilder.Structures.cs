using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>The two steel landmarks: a suspension bridge and an iron lattice tower.</summary>
public static partial class LandmarkBuilder
{
    private static readonly Color WarningLight = Color.FromHex("#FF3B2E");

    /// <summary>Towers of <c>Height</c> above the water, the deck at 30% of it and <c>Size</c> wide, from (X, Z) to (X2, Z2).</summary>
    private static void SuspensionBridge(LandmarkDefinition l, TerrainHeights terrain, Color color, MeshBuilder solid, MeshBuilder glow, List<Obstacle> obstacles)
    {
        var a = new Vector3(l.X, 0, l.Z);
        var b = new Vector3(l.X2, 0, l.Z2);
        var length = Vector3.Distance(a, b);
        var dir = Vector3.Normalize(b - a);
        var side = new Vector3(dir.Z, 0, -dir.X);
        var yaw = MathF.Atan2(dir.X, dir.Z) * Mathx.Rad2Deg;
        var water = terrain.WaterLevel;
        var deckY = water + l.Height * 0.3f;
        var topY = water + l.Height;
        var width = l.Size;
        var deck = Color.FromHex("#4A4A4E");
        // Legs and cables are drawn stouter than life, so the span still reads as a bridge from kilometres away.
        var legWidth = MathF.Max(7, width * 0.3f);
        var cable = MathF.Max(1.6f, width * 0.18f);
        // The deck: a road on a stiffening truss, the whole length.
        Vector3 At(float s, float y) => a + dir * s + Vector3.UnitY * y;
        solid.AddBox(At(length / 2, deckY - 6), new Vector3(width, 6, length), yaw, color, deck);
        obstacles.Add(new Obstacle("Bridge deck", At(length / 2, deckY - 8), new Vector3(width, 10, length), yaw));
        // Approach piers at the ends, down to the ground.
        foreach (var s in new[] { length * 0.06f, length * 0.94f })
        {
            var g = terrain.HeightAt(At(s, 0).X, At(s, 0).Z);
            if (g < deckY - 8)
                solid.AddBox(At(s, g - 2), new Vector3(width * 0.8f, deckY - 6 - g + 2, 8), yaw, color, color);
        }
        // Two towers, each two legs and three portals.
        float[] towers = [length * 0.2f, length * 0.8f];
        foreach (var s in towers)
        {
            var baseY = MathF.Min(water, terrain.HeightAt(At(s, 0).X, At(s, 0).Z)) - 2;
            foreach (var k in new[] { -1f, 1f })
            {
                var leg = At(s, baseY) + side * (k * width * 0.45f);
                solid.AddBox(leg, new Vector3(legWidth, topY - baseY, legWidth * 1.4f), yaw, color, color);
                glow.AddBox(leg with { Y = topY }, new Vector3(2, 2, 2), yaw, WarningLight, WarningLight);
            }
            foreach (var f in new[] { 0.45f, 0.7f, 0.97f })
                solid.AddBox(At(s, water + l.Height * f - 5), new Vector3(width * 0.9f + 7, 6, 8), yaw, color, color);
            obstacles.Add(new Obstacle("Bridge tower", At(s, baseY), new Vector3(width + 8, topY - baseY, 12), yaw));
        }
        // Main cables and hangers: a sag between the towers, straight backstays to the ends.
        foreach (var k in new[] { -1f, 1f })
        {
            var offset = side * (k * width * 0.45f);
            var previous = At(0, deckY + 2) + offset;
            const int Segments = 24;
            for (var i = 1; i <= Segments; i++)
            {
                var s = length * i / Segments;
                float y;
                if (s <= towers[0])
                    y = deckY + 2 + (topY - deckY - 2) * s / towers[0];
                else if (s >= towers[1])
                    y = deckY + 2 + (topY - deckY - 2) * (length - s) / (length - towers[1]);
                else
                {
                    var u = (s - towers[0]) / (towers[1] - towers[0]) * 2 - 1;
                    y = deckY + 4 + (topY - deckY - 4) * u * u;
                }
                var point = At(s, y) + offset;
                solid.AddBeam(previous, point, cable, color);
                if (s > towers[0] + 5 && s < towers[1] - 5)
                    solid.AddBeam(At(s, deckY) + offset, point, 0.5f, color);
                previous = point;
            }
        }
        // Deck lamps along both sides.
        for (var s = 20f; s < length; s += 60)
            foreach (var k in new[] { -1f, 1f })
                glow.AddBox(At(s, deckY) + side * (k * width * 0.42f), new Vector3(1.2f, 1.2f, 1.2f), yaw, Color.FromHex("#FFD48A"), Color.FromHex("#FFD48A"));
    }

    /// <summary>Four legs curving in from a square of <paramref name="size"/> to a slender shaft <paramref name="height"/> tall.</summary>
    /// <param name="frame">Where the legs, bracing and arches go: the lit surfaces, or the glow when floodlit.</param>
    private static void LatticeTower(Vector3 c, float size, float height, float yaw, Color iron, MeshBuilder frame, MeshBuilder glow, List<Obstacle> obstacles)
    {
        float HalfWidth(float y)
        {
            var t = y / height;
            return size / 2 * MathF.Pow(1 - t, 2.3f) + 2.2f;
        }
        Vector3 Leg(int corner, float y)
        {
            var w = HalfWidth(y);
            var sx = corner is 0 or 3 ? -1 : 1;
            var sz = corner < 2 ? -1 : 1;
            return c + Turn(new Vector3(sx * w, y, sz * w), yaw);
        }
        float[] levels = [0, 18, 40, 57, 80, 115, 150, 190, 235, 276, height * 0.97f];
        for (var i = 1; i < levels.Length; i++)
        {
            var y0 = levels[i - 1] * (height / 300f);
            var y1 = levels[i] * (height / 300f);
            if (i == levels.Length - 1)
                y1 = levels[i];
            for (var k = 0; k < 4; k++)
            {
                var thickness = MathF.Max(1.2f, 8 * (1 - y0 / height));
                frame.AddBeam(Leg(k, y0), Leg(k, y1), thickness, iron);
                // Cross bracing on each face.
                var n = (k + 1) % 4;
                frame.AddBeam(Leg(k, y0), Leg(n, y1), thickness * 0.3f, iron);
                frame.AddBeam(Leg(n, y0), Leg(k, y1), thickness * 0.3f, iron);
            }
        }
        // The arches between the legs at the foot, and the two platforms.
        for (var k = 0; k < 4; k++)
        {
            var n = (k + 1) % 4;
            const int Steps = 6;
            for (var s = 0; s < Steps; s++)
            {
                float u0 = s / (float)Steps, u1 = (s + 1) / (float)Steps;
                var p0 = Vector3.Lerp(Leg(k, 0), Leg(n, 0), u0) + Vector3.UnitY * (40 * height / 300f * MathF.Sin(u0 * MathF.PI) * 0.85f + 5);
                var p1 = Vector3.Lerp(Leg(k, 0), Leg(n, 0), u1) + Vector3.UnitY * (40 * height / 300f * MathF.Sin(u1 * MathF.PI) * 0.85f + 5);
                frame.AddBeam(p0, p1, 2.2f, iron);
            }
        }
        foreach (var y in new[] { 57 * height / 300f, 115 * height / 300f, 276 * height / 300f })
        {
            var w = HalfWidth(y) * 2 + 6;
            frame.AddBox(c + Vector3.UnitY * (y - 2), new Vector3(w, 4, w), yaw, iron * 0.9f, iron * 1.1f);
            glow.AddBox(c + Vector3.UnitY * (y + 2), new Vector3(w - 4, 1.5f, w - 4), yaw, Color.FromHex("#FFC870"), Color.FromHex("#FFC870"));
        }
        frame.AddCone(c + Vector3.UnitY * height * 0.97f, 1.5f, 0.3f, height * 0.05f, 4, iron);
        glow.AddBox(c + Vector3.UnitY * height, new Vector3(2, 2, 2), yaw, WarningLight, WarningLight);
        obstacles.Add(new Obstacle("Tower foot", c, new Vector3(size, 60 * height / 300f, size), yaw));
        obstacles.Add(new Obstacle("Tower shaft", c + Vector3.UnitY * (60 * height / 300f), new Vector3(HalfWidth(60 * height / 300f) * 2, height * 0.8f, HalfWidth(60 * height / 300f) * 2), yaw));
    }
}
