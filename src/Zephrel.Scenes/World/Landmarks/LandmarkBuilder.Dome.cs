using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

public static partial class LandmarkBuilder
{
    private static readonly Color Stone = Color.FromHex("#E8E0CC");
    private static readonly Color Lamplight = Color.FromHex("#FFD48A");

    /// <summary>
    /// A domed hall: a stone block <paramref name="size"/> across, a drum ringed by columns, the dome itself in
    /// <paramref name="color"/> and a lantern on top, <paramref name="height"/> tall in all. The drum's windows glow
    /// at night.
    /// </summary>
    private static void Dome(Vector3 c, float size, float height, float yaw, Color color, MeshBuilder solid, MeshBuilder glow, List<Obstacle> obstacles)
    {
        const int Sides = 12;
        var baseHeight = height * 0.28f;
        solid.AddBox(c with { Y = c.Y - 1 }, new Vector3(size, baseHeight + 1, size * 0.75f), yaw, Stone, Stone * 0.9f);
        var radius = size * 0.3f;
        var y = c.Y + baseHeight;
        var turn = yaw * Mathx.Deg2Rad;
        // Colonnade, then the drum with its band of windows.
        solid.AddCone(c with { Y = y }, radius * 1.12f, radius * 1.12f, height * 0.12f, Sides, Stone * 0.95f, turn);
        y += height * 0.12f;
        solid.AddCone(c with { Y = y }, radius, radius, height * 0.12f, Sides, Stone, turn, capTop: false);
        glow.AddCone(c with { Y = y + height * 0.03f }, radius + 0.3f, radius + 0.3f, height * 0.06f, Sides, Lamplight, turn, capTop: false);
        y += height * 0.12f;
        // The dome in five rings, a little taller than a half sphere, as they are built to be seen from the street.
        var domeHeight = height * 0.36f;
        const int Rings = 5;
        for (var i = 0; i < Rings; i++)
        {
            float a0 = i / (float)Rings * MathF.PI / 2, a1 = (i + 1) / (float)Rings * MathF.PI / 2;
            var top = i == Rings - 1 ? radius * 0.2f : radius * MathF.Cos(a1);
            solid.AddCone(c with { Y = y + domeHeight * MathF.Sin(a0) }, radius * MathF.Cos(a0), top,
                domeHeight * (MathF.Sin(a1) - MathF.Sin(a0)), Sides, color * (0.92f + 0.05f * i), turn, capTop: i == Rings - 1);
        }
        y += domeHeight;
        // Lantern and spire.
        solid.AddCone(c with { Y = y }, radius * 0.2f, radius * 0.16f, height * 0.07f, 8, Stone, turn);
        solid.AddCone(c with { Y = y + height * 0.07f }, radius * 0.17f, 0, c.Y + height - y - height * 0.07f, 8, color, turn);
        obstacles.Add(new Obstacle("Dome", c with { Y = c.Y - 1 }, new Vector3(size, height, size), yaw));
    }
}
