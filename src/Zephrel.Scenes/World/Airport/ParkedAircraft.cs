/*
 * Adds a low-detail airliner to two shared mesh builders, with the cabin windows in glow and the
 * rest in solid. Add turns the facing into forward, side and up axes and places every part from
 * the nose point, mostly in proportion to the fuselage length. The variant picks length and tail
 * colour, and must not be negative because it indexes an array.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>A simple airliner standing at a gate: fuselage, swept wings, engines and a tail in one of a few colours.</summary>
public static class ParkedAircraft
{
    private static readonly Color Body = Color.FromHex("#F4F4F2");
    private static readonly Color[] Tails = [Color.FromHex("#1F6FB2"), Color.FromHex("#D8432F"), Color.FromHex("#2A9D6F"), Color.FromHex("#F2A81D"), Color.FromHex("#6A3FA0")];

    /// <param name="nose">Point under the nose.</param>
    /// <param name="facing">Direction the nose points.</param>
    public static void Add(MeshBuilder solid, MeshBuilder glow, Vector3 nose, Vector3 facing, int variant)
    {
        // Lengths cycle through 36, 44 and 52 while five tail colours cycle separately, so a
        // pairing repeats after 15 variants.
        var length = 36 + variant % 3 * 8;
        var d = Vector3.Normalize(facing);
        // Has unit length only if facing is horizontal; facing must not be zero, or the normalized
        // direction is not a number.
        var side = new Vector3(d.Z, 0, -d.X);
        var up = Vector3.UnitY;
        var tail = Tails[variant % Tails.Length];
        var radius = length * 0.055f;
        // Keeps the hull's underside 2.5 above the nose point. At length 36 the radius is 1.98 and
        // the axis sits at 4.48.
        var axisY = radius + 2.5f;
        var front = nose + up * axisY;
        var back = nose - d * length + up * (axisY + radius * 0.3f);
        solid.AddBeam(front - d * 2, back, radius * 2, Body);
        solid.AddBeam(front, front - d * 2, radius * 1.4f, Body);
        // Cabin windows: a dark band on both sides that glows at night.
        foreach (var k in new[] { -1f, 1f })
        {
            // The extra 0.05 holds the band just off the hull so it isn't buried in it.
            var o = side * (k * (radius + 0.05f)) + up * (radius * 0.35f);
            var a = front - d * 5 + o;
            var b = back + d * 6 + o;
            // The corner order is reversed between the sides so that both bands face outward.
            if (k > 0)
                glow.AddQuad(a, a + up * 0.6f, b + up * 0.6f, b, Color.FromHex("#2A3340"));
            else
                glow.AddQuad(b, b + up * 0.6f, a + up * 0.6f, a, Color.FromHex("#2A3340"));
        }
        // Swept wings with an engine under each.
        var root = nose - d * (length * 0.45f) + up * (axisY - radius * 0.5f);
        // This is the reach of one wing, so the full wingspan equals the length.
        var span = length * 0.5f;
        foreach (var k in new[] { -1f, 1f })
        {
            var tip = root + side * (k * span) - d * (span * 0.45f) + up * 1.2f;
            var rootBack = root - d * (length * 0.18f);
            var tipBack = tip - d * 2.5f;
            // Mirroring by k flips the winding, and two-sided triangles let both wings use the
            // same corner order.
            solid.AddTwoSidedTriangle(root, tip, rootBack, Body * 0.95f);
            solid.AddTwoSidedTriangle(rootBack, tip, tipBack, Body * 0.95f);
            // Lies 36% of the way out and less swept than the wing, so the engine's front sticks
            // out ahead of the leading edge.
            var engine = root + side * (k * span * 0.36f) - d * (span * 0.08f) - up * (radius * 0.9f);
            solid.AddBeam(engine + d * 2, engine - d * 4, radius * 0.9f, Color.FromHex("#B9BEC4"));
            var stab = back + side * (k * length * 0.17f) - d * 3 + up * 0.3f;
            solid.AddTwoSidedTriangle(back + d * 5, stab, back, Body * 0.95f);
        }
        // This triangle and the next share an edge and together form the swept fin, 0.2 of the
        // length tall.
        solid.AddTwoSidedTriangle(back + d * 7, back + up * (length * 0.2f) - d * 2, back, tail);
        solid.AddTwoSidedTriangle(back + d * 7, back + up * (length * 0.2f) + d * 2.5f, back + up * (length * 0.2f) - d * 2, tail);
    }
}
