using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Monuments of stone and gold: a crouching lion-bodied statue and a temple hall under tiered roofs.</summary>
public static partial class LandmarkBuilder
{
    /// <summary>A lion lying on a rock plinth, <paramref name="size"/> long from tail to paws, its head facing the
    /// local +z; <paramref name="height"/> is the top of the head above the ground.</summary>
    private static void Sphinx(Vector3 c, float size, float height, float yaw, Color stone, MeshBuilder solid, List<Obstacle> obstacles)
    {
        Vector3 At(float x, float y, float z) => c + Turn(new Vector3(x, y, z), yaw);
        var shade = stone * 0.86f;
        var width = size * 0.24f;
        var plinth = height * 0.12f;
        // The sunken court it lies in, cut from the plateau: a slab a little darker than the statue.
        solid.AddBox(At(0, -2, size * 0.05f), new Vector3(width * 2.2f, plinth + 2, size * 1.25f), yaw, shade * 0.95f, shade);
        // Haunches and back, sloping up to the shoulders.
        solid.AddBox(At(0, plinth - 1, -size * 0.28f), new Vector3(width, height * 0.34f, size * 0.42f), yaw, stone, stone * 1.05f);
        solid.AddBox(At(0, plinth - 1, size * 0.05f), new Vector3(width * 1.05f, height * 0.46f, size * 0.3f), yaw, stone, stone * 1.05f);
        // Forelegs stretched out in front.
        foreach (var side in new[] { -1f, 1f })
            solid.AddBox(At(side * width * 0.3f, plinth - 1, size * 0.34f), new Vector3(width * 0.28f, height * 0.14f, size * 0.36f), yaw, shade, stone);
        // Head and the striped headdress falling to the shoulders.
        var neck = size * 0.2f;
        solid.AddBox(At(0, plinth + height * 0.38f, neck), new Vector3(width * 0.9f, height * 0.3f, size * 0.12f), yaw, shade, stone);
        solid.AddBox(At(0, plinth + height * 0.5f, neck + size * 0.04f), new Vector3(width * 0.62f, height * 0.5f - plinth, size * 0.12f), yaw, stone, stone * 1.08f);
        obstacles.Add(new Obstacle("Sphinx", At(0, -2, size * 0.05f), new Vector3(width * 2.2f, height + 2, size * 1.25f), yaw));
    }

    /// <summary>A temple hall <paramref name="size"/> long on a white terrace, its roof in three tiers that step up and
    /// in, each ridge ending in upswept gold finials; <paramref name="height"/> is the top ridge.</summary>
    private static void TempleHall(Vector3 c, float size, float height, float yaw, Color roof, MeshBuilder solid, List<Obstacle> obstacles)
    {
        Vector3 At(float x, float y, float z) => c + Turn(new Vector3(x, y, z), yaw);
        var white = Color.FromHex("#F4EFE4");
        var gold = Color.FromHex("#E8B22C");
        var trim = Color.FromHex("#2E7A4E");
        var width = size * 0.45f;
        var terrace = height * 0.06f;
        solid.AddBox(At(0, -2, 0), new Vector3(width * 1.3f, terrace + 2, size * 1.12f), yaw, white * 0.92f, white);
        var wall = height * 0.3f;
        solid.AddBox(At(0, terrace, 0), new Vector3(width, wall, size), yaw, white, gold);
        // Three tiers: each shorter, narrower and steeper, with a band of green trim under its eaves; the top
        // finials reach the full height.
        var y = terrace + wall;
        var tierRise = (height - y) / (2 * 0.85f + 1.45f + 0.7f);
        for (var i = 0; i < 3; i++)
        {
            var w = width * (1.25f - i * 0.22f);
            var l = size * (1.05f - i * 0.12f);
            solid.AddBox(At(0, y - 0.8f, 0), new Vector3(w * 0.92f, 1.6f, l * 0.96f), yaw, trim, trim);
            GableRoof(At(0, y, 0), w, l, tierRise * (1.15f + i * 0.15f), yaw, i == 2 ? roof * 1.1f : roof, solid);
            foreach (var end in new[] { -1f, 1f })
                solid.AddCone(At(0, y + tierRise * (1.15f + i * 0.15f) - 1, end * l / 2), 1.8f, 0.2f, tierRise * 0.7f, 4, gold);
            y += tierRise * 0.85f;
        }
        obstacles.Add(new Obstacle("Temple hall", c with { Y = c.Y - 2 }, new Vector3(width * 1.3f, height + 2, size * 1.12f), yaw));
    }
}
