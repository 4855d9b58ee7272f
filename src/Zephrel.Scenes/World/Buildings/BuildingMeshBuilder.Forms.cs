using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>The buildings that are more than a block: stepped, eight-sided, crowned and tapering towers, and domed
/// halls with a minaret. Far away the same silhouettes are drawn without their windows.</summary>
public static partial class BuildingMeshBuilder
{
    /// <summary>Floors each ring of windows spans on the round and tapering towers.</summary>
    private const int RingFloors = 3;

    private static readonly (float From, float To, float Scale)[] SetbackTiers = [(0, 0.58f, 1), (0.58f, 0.82f, 0.78f), (0.82f, 1, 0.55f)];

    /// <summary>The share of a crowned tower's height below its crown, and the crown's narrowing rings.</summary>
    private const float CrownFrom = 0.8f;
    private static readonly (float To, float Radius)[] CrownRings = [(0.88f, 0.85f), (0.95f, 0.6f), (1, 0.15f)];

    /// <summary>Where a spire's tapering shaft ends and the needle on top begins, and its width there.</summary>
    private const float SpireShaft = 0.88f;
    private const float SpireTop = 0.22f;

    private static void AddForm(Building b, Color wall, Color roof, Color window, MeshBuilder solid, MeshBuilder glow, Noise noise, bool far)
    {
        var turn = b.Yaw * Mathx.Deg2Rad;
        var r = MathF.Min(b.Width, b.Depth) / 2;
        switch (b.Form)
        {
            case BuildingForm.Setbacks:
                foreach (var (from, to, scale) in SetbackTiers)
                {
                    var tier = b with { Bottom = b.Bottom + new Vector3(0, b.Height * from, 0), Width = b.Width * scale, Depth = b.Depth * scale, Height = b.Height * (to - from) };
                    solid.AddBox(tier.Bottom, new Vector3(tier.Width, tier.Height, tier.Depth), b.Yaw, wall, roof);
                    if (!far)
                        Windows(tier, new Vector3(tier.Width, tier.Height, tier.Depth), window, solid, glow, noise);
                }
                break;
            case BuildingForm.Octagon:
                solid.AddCone(b.Bottom, r, r, b.Height, 8, wall, turn);
                if (!far)
                    Rings(b, _ => r, b.Height, 8, turn, window, solid, glow, noise);
                break;
            case BuildingForm.Crown:
                {
                    var shaft = b.Height * CrownFrom;
                    solid.AddCone(b.Bottom, r, r, shaft, 8, wall, turn, capTop: false);
                    var (y, radius) = (shaft, r);
                    foreach (var (to, share) in CrownRings)
                    {
                        solid.AddCone(b.Bottom + new Vector3(0, y, 0), radius, r * share, b.Height * to - y, 8, wall * 1.04f, turn);
                        (y, radius) = (b.Height * to, r * share);
                    }
                    if (!far)
                        Rings(b, _ => r, shaft, 8, turn, window, solid, glow, noise);
                    break;
                }
            case BuildingForm.Spire:
                {
                    // Four corners on the footprint's diagonals, narrowing straight up to the needle.
                    var corner = r * MathF.Sqrt(2);
                    var square = turn + MathF.PI / 4;
                    var shaft = b.Height * SpireShaft;
                    float At(float y) => corner * (1 - (1 - SpireTop) * y / shaft);
                    solid.AddCone(b.Bottom, corner, corner * SpireTop, shaft, 4, wall, square, capTop: false);
                    solid.AddCone(b.Bottom + new Vector3(0, shaft, 0), corner * SpireTop, 0, b.Height - shaft, 4, wall * 1.05f, square);
                    if (!far)
                        Rings(b, At, shaft * 0.95f, 4, square, window, solid, glow, noise);
                    break;
                }
            case BuildingForm.Domed:
                Domed(b, wall, roof, solid, far);
                break;
        }
    }

    /// <summary>Bands of windows round a round or tapering tower, following its radius at each height.</summary>
    private static void Rings(Building b, Func<float, float> radius, float top, int sides, float turn, Color window, MeshBuilder solid, MeshBuilder glow, Noise noise)
    {
        var step = RingFloors * FloorHeight;
        var k = 0;
        for (var y = FloorHeight; y + step * 0.7f <= top; y += step, k++)
        {
            var lit = noise.Hash(b.Variant * 4, k, 960) < b.Town.LitWindows;
            var height = step * 0.7f;
            (lit ? glow : solid).AddCone(b.Bottom + new Vector3(0, y, 0), radius(y) + 0.2f, radius(y + height) + 0.2f, height, sides, window, turn, capTop: false);
        }
    }

    private static void Domed(Building b, Color wall, Color roof, MeshBuilder solid, bool far)
    {
        var side = b.Width;
        var hall = BuildingForms.HallHeight;
        solid.AddBox(b.Bottom, new Vector3(side, hall, side), b.Yaw, wall, roof);
        // The dome: rings of a half sphere over most of the roof, and a small finial.
        var dome = side * 0.36f;
        var rings = far ? 2 : 4;
        var sides = far ? 8 : 12;
        var stone = wall * 1.06f;
        var centre = b.Bottom + new Vector3(0, hall, 0);
        solid.AddCone(centre, dome, dome, dome * 0.25f, sides, wall, capTop: false);
        centre.Y += dome * 0.25f;
        for (var i = 0; i < rings; i++)
        {
            float a0 = i / (float)rings * MathF.PI / 2, a1 = (i + 1) / (float)rings * MathF.PI / 2;
            solid.AddCone(centre + new Vector3(0, dome * MathF.Sin(a0), 0), dome * MathF.Cos(a0), i == rings - 1 ? 0 : dome * MathF.Cos(a1),
                dome * (MathF.Sin(a1) - MathF.Sin(a0)), sides, stone * (0.94f + 0.04f * i));
        }
        // The minaret on one corner of the hall, from the ground: a shaft, a balcony, a narrower shaft and a cap.
        var corner = b.Bottom + Vector3.Transform(new Vector3(side / 2 - 2.5f, 0, side / 2 - 2.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, b.Yaw * Mathx.Deg2Rad));
        var top = b.Height;
        if (far)
        {
            solid.AddBeam(corner, corner + new Vector3(0, top, 0), 3.2f, stone);
            return;
        }
        var balcony = top * 0.72f;
        solid.AddCone(corner, 2.2f, 1.9f, balcony, 8, stone, capTop: false);
        solid.AddCone(corner + new Vector3(0, balcony, 0), 2.9f, 2.9f, 1.2f, 8, wall * 0.9f);
        solid.AddCone(corner + new Vector3(0, balcony + 1.2f, 0), 1.5f, 1.3f, top * 0.2f - 1.2f, 8, stone, capTop: false);
        solid.AddCone(corner + new Vector3(0, top * 0.92f, 0), 1.6f, 0, top * 0.08f, 8, roof);
    }

    /// <summary>A band of glass round the foot of a tower of its own form, for distance.</summary>
    private static void AddFormFarWindows(Building b, MeshBuilder glow)
    {
        if (b.Form == BuildingForm.Domed)
            return;
        var window = Color.FromHex(b.Town.WindowColor);
        var r = MathF.Min(b.Width, b.Depth) / 2;
        var (from, to) = (b.Height * 0.1f, b.Height * 0.45f);
        switch (b.Form)
        {
            case BuildingForm.Setbacks:
                glow.AddBox(b.Bottom + new Vector3(0, from, 0), new Vector3(b.Width + 0.5f, to - from, b.Depth + 0.5f), b.Yaw, window, window);
                break;
            case BuildingForm.Spire:
                {
                    var corner = r * MathF.Sqrt(2);
                    var shaft = b.Height * SpireShaft;
                    float At(float y) => corner * (1 - (1 - SpireTop) * y / shaft) + 0.3f;
                    glow.AddCone(b.Bottom + new Vector3(0, from, 0), At(from), At(to), to - from, 4, window, b.Yaw * Mathx.Deg2Rad + MathF.PI / 4, capTop: false);
                    break;
                }
            default:
                glow.AddCone(b.Bottom + new Vector3(0, from, 0), r + 0.3f, r + 0.3f, to - from, 8, window, b.Yaw * Mathx.Deg2Rad, capTop: false);
                break;
        }
    }
}
