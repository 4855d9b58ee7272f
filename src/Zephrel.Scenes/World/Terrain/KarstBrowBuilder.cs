using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// The overhanging brow round the top of each tall limestone tower: its wooded crown juts out over the wall, with
/// the shadowed rock beneath, which a ground of heights alone cannot draw. One ring of quads a tower.
/// </summary>
public static class KarstBrowBuilder
{
    /// <summary>Towers lower than this have no brow.</summary>
    private const float MinHeight = 80;

    private const int Sides = 14;

    public static List<Mesh> Build(TerrainHeights terrain, MeshBuilder scratch)
    {
        scratch.Clear();
        var palette = terrain.Definition.Palette;
        var crown = Color.FromHex(palette.GroundHigh);
        var under = Color.FromHex(palette.Rock) * 0.9f;
        foreach (var f in terrain.Definition.Terrain?.Features ?? [])
        {
            if (f.Kind != "karsts")
                continue;
            foreach (var (centre, radius, height) in terrain.Landforms.PillarsOf(f))
                if (height >= MinHeight)
                    Brow(terrain, centre, radius, crown, under, scratch);
        }
        return scratch.Build("Tower brows");
    }

    private static void Brow(TerrainHeights terrain, Vector2 centre, float radius, Color crown, Color under, MeshBuilder mesh)
    {
        var water = terrain.WaterLevel;
        var summit = terrain.HeightAt(centre.X, centre.Y);
        if (summit - water < MinHeight)
            return;
        var inner = new Vector3[Sides];
        var rim = new Vector3[Sides];
        var below = new Vector3[Sides];
        for (var k = 0; k < Sides; k++)
        {
            var a = k * MathF.Tau / Sides;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Out along this bearing to where the ground as drawn has fallen through the middle of the wall.
            var wall = 0f;
            for (var r = 0f; r < radius * 1.7f && wall == 0; r += 6)
            {
                var p = centre + dir * r;
                if (terrain.HeightAt(p.X, p.Y) < water + (summit - water) * 0.6f)
                    wall = r;
            }
            if (wall < 60)
                return;
            Vector2 At(float r) => centre + dir * r;
            var top = terrain.HeightAt(At(wall - 45).X, At(wall - 45).Y);
            inner[k] = new Vector3(At(wall - 45).X, top + 0.6f, At(wall - 45).Y);
            rim[k] = new Vector3(At(wall - 6).X, top - 4, At(wall - 6).Y);
            below[k] = new Vector3(At(wall - 32).X, top - 16, At(wall - 32).Y);
        }
        for (var k = 0; k < Sides; k++)
        {
            var n = (k + 1) % Sides;
            Face(inner[k], inner[n], rim[n], rim[k], Vector3.UnitY, crown, mesh);
            var outward = Vector3.Normalize(new Vector3(rim[k].X - centre.X, 0, rim[k].Z - centre.Y));
            Face(rim[k], rim[n], below[n], below[k], outward - Vector3.UnitY, under, mesh);
        }
    }

    // A quad turned to face the given way.
    private static void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 towards, Color color, MeshBuilder mesh)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), towards) >= 0)
            mesh.AddQuad(a, b, c, d, color);
        else
            mesh.AddQuad(d, c, b, a, color);
    }
}
