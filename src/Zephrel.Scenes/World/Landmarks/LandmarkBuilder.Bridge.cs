using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

public static partial class LandmarkBuilder
{
    /// <summary>
    /// A stone road bridge over a river from (X, Z) to (X2, Z2): a deck <c>Size</c> wide and <c>Height</c> above the
    /// water with a parapet each side, on piers in the stream and abutments down to the banks, in pale stone.
    /// </summary>
    private static void StoneBridge(LandmarkDefinition l, TerrainHeights terrain, Color color, MeshBuilder solid, List<Obstacle> obstacles)
    {
        var a = new Vector3(l.X, 0, l.Z);
        var b = new Vector3(l.X2, 0, l.Z2);
        var length = Vector3.Distance(a, b);
        if (length < 1)
            return;
        var dir = Vector3.Normalize(b - a);
        var yaw = MathF.Atan2(dir.X, dir.Z) * Mathx.Rad2Deg;
        var deckY = terrain.WaterLevel + l.Height;
        var road = Color.FromHex("#6A6B6E");
        Vector3 At(float s, float y) => a + dir * s + Vector3.UnitY * y;
        solid.AddBox(At(length / 2, deckY - 2.5f), new Vector3(l.Size, 2.5f, length), yaw, color, road);
        var side = new Vector3(dir.Z, 0, -dir.X);
        foreach (var k in new[] { -1f, 1f })
            solid.AddBox(At(length / 2, deckY) + side * (k * (l.Size / 2 - 0.6f)), new Vector3(1.2f, 1.1f, length), yaw, color, color * 1.05f);
        obstacles.Add(new Obstacle("Bridge", At(length / 2, deckY - 3), new Vector3(l.Size, 4, length), yaw));
        // Piers every 40 m or so where the stream runs under, and the ends down to the ground.
        var spans = Math.Max(2, (int)MathF.Round(length / 40));
        for (var i = 0; i <= spans; i++)
        {
            var s = length * i / spans;
            var p = At(s, 0);
            var g = MathF.Min(terrain.HeightAt(p.X, p.Z), terrain.WaterLevel) - 3;
            if (g < deckY - 3)
                solid.AddBox(At(s, g), new Vector3(l.Size * 1.1f, deckY - 2.5f - g, i == 0 || i == spans ? 8 : 5), yaw, color * 0.92f, color);
        }
    }
}
