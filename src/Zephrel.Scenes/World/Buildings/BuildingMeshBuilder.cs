using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Turns a planned building into walls, a roof and bands of windows; most windows glow at night.</summary>
public static partial class BuildingMeshBuilder
{
    private const float FloorHeight = 3.2f;

    public static void Add(Building b, MeshBuilder solid, MeshBuilder glow, Noise noise)
    {
        var town = b.Town;
        var wall = Color.FromHex(town.WallColors[b.Variant % town.WallColors.Count]) * (0.92f + 0.16f * noise.Hash(b.Variant, 1, 950));
        var roof = RoofOf(b);
        var window = Color.FromHex(town.WindowColor);
        if (b.Form != BuildingForm.Block)
        {
            AddForm(b, wall, roof, window, solid, glow, noise, far: false);
            return;
        }
        var size = new Vector3(b.Width, b.Height, b.Depth);
        solid.AddBox(b.Bottom, size, b.Yaw, wall, town.Roof == "flat" || town.Roof == "glass" ? roof : wall);
        var top = b.Bottom + new Vector3(0, b.Height, 0);
        switch (town.Roof)
        {
            case "pitched":
                LandmarkBuilder.GableRoof(top, b.Width, b.Depth, MathF.Min(b.Width, b.Depth) * 0.4f, b.Yaw, roof, solid);
                break;
            case "mansard":
                solid.AddCone(top, MathF.Min(b.Width, b.Depth) * 0.7f, MathF.Min(b.Width, b.Depth) * town.MansardTop, town.MansardHeight, 4, roof, (b.Yaw + 45) * Mathx.Deg2Rad);
                break;
            case "glass":
                solid.AddBox(top, new Vector3(b.Width * 0.5f, 4, b.Depth * 0.5f), b.Yaw, wall * 0.8f, roof);
                break;
        }
        Windows(b, size, window, solid, glow, noise);
    }

    /// <summary>The building as a plain block in its wall colour, for distance.</summary>
    public static void AddBlock(Building b, MeshBuilder solid, Noise noise)
    {
        var town = b.Town;
        var wall = Color.FromHex(town.WallColors[b.Variant % town.WallColors.Count]) * (0.92f + 0.16f * noise.Hash(b.Variant, 1, 950));
        var top = town.Roof is "flat" or "glass" ? RoofOf(b) : RoofOf(b) * 0.9f;
        if (b.Form != BuildingForm.Block)
        {
            AddForm(b, wall, top, Color.FromHex(town.WindowColor), solid, solid, noise, far: true);
            return;
        }
        solid.AddBox(b.Bottom, new Vector3(b.Width, b.Height + (town.Roof == "pitched" ? 2 : 0), b.Depth), b.Yaw, wall, top);
    }

    private static Color RoofOf(Building b) =>
        Color.FromHex(b.Town.RoofColors.Count > 0 ? b.Town.RoofColors[b.Variant * 7 % b.Town.RoofColors.Count] : b.Town.RoofColor);

    /// <summary>
    /// One band of windows round the block, for the distance where single windows are no longer drawn: by day it
    /// reads as glass on the wall, and at night the towns still glow on the horizon.
    /// </summary>
    public static void AddFarWindows(Building b, MeshBuilder glow)
    {
        if (b.Height < FloorHeight * 2 || b.Form == BuildingForm.Domed)
            return;
        if (b.Form != BuildingForm.Block)
        {
            AddFormFarWindows(b, glow);
            return;
        }
        var window = Color.FromHex(b.Town.WindowColor);
        glow.AddBox(b.Bottom + new Vector3(0, b.Height * 0.3f, 0), new Vector3(b.Width + 0.5f, b.Height * 0.5f, b.Depth + 0.5f), b.Yaw, window, window);
    }

    private static void Windows(Building b, Vector3 size, Color window, MeshBuilder solid, MeshBuilder glow, Noise noise)
    {
        var floors = (int)((b.Height - 0.5f) / FloorHeight);
        var r = Quaternion.CreateFromAxisAngle(Vector3.UnitY, b.Yaw * Mathx.Deg2Rad);
        var glass = b.Town.Roof == "glass";
        for (var face = 0; face < 4; face++)
        {
            // Each face: its outward normal and its half width along the wall.
            var (normal, along, half) = face switch
            {
                0 => (new Vector3(0, 0, -1), new Vector3(-1, 0, 0), size.X / 2),
                1 => (new Vector3(1, 0, 0), new Vector3(0, 0, -1), size.Z / 2),
                2 => (new Vector3(0, 0, 1), new Vector3(1, 0, 0), size.X / 2),
                _ => (new Vector3(-1, 0, 0), new Vector3(0, 0, 1), size.Z / 2),
            };
            var depth = face is 0 or 2 ? size.Z / 2 : size.X / 2;
            var n = Vector3.Transform(normal, r);
            var t = Vector3.Transform(along, r);
            var centre = b.Bottom + n * (depth + 0.12f);
            var inset = MathF.Max(half - 1.6f, half * 0.6f);
            // Tall buildings get one band for every two floors: the same look from the air at half the triangles.
            var band = b.Town.FloorsPerWindowBand > 0 ? b.Town.FloorsPerWindowBand : floors > 12 ? 2 : 1;
            for (var f = 0; f + band <= floors; f += band)
            {
                var y0 = f * FloorHeight + (glass ? 0.3f : 1.0f);
                var y1 = (f + band - 1) * FloorHeight + (glass ? 2.9f : 2.2f);
                var lit = noise.Hash(b.Variant * 4 + face, f, 960) < b.Town.LitWindows;
                var target = lit ? glow : solid;
                target.AddQuad(centre + t * inset + Vector3.UnitY * y0, centre + t * inset + Vector3.UnitY * y1,
                    centre - t * inset + Vector3.UnitY * y1, centre - t * inset + Vector3.UnitY * y0, window);
            }
        }
    }
}
