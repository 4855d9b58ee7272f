/*
 * Lays out the ground for a showcase scene as one mesh and one box collider. Build sends the
 * fields, then the strip, then any centre dashes through its local Quad function, which appends to
 * three shared lists; the normals and the mesh are made from those lists last. The terrain picks
 * the strip's colour and width, the shine and whether dashes are painted.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes.Weather;

/// <summary>Patchwork fields with a runway of the given surface down the middle, and a ground the shadow can fall on.</summary>
internal static class ShowcaseGround
{
    private static readonly string[] Fields = ["#7FA650", "#9BB65E", "#C9B86A", "#6E9448", "#A8C070", "#8DAF5A"];

    public static void Build(TerrainTypeSet terrain)
    {
        var ground = new GameObject("Ground");
        // A height of 2 centred at -1 puts the collider's top at y = 0, level with the fields.
        ground.AddComponent<BoxCollider>(b => { b.Size = new Vector3(30000, 2, 30000); b.Center = new Vector3(0, -1, 0); });
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<ushort>();
        void Quad(float x0, float z0, float x1, float z1, float y, Color c)
        {
            // Indices are 16-bit, so the vertex count must stay within 65,536. With dashes, 1,600
            // fields, one strip and 82 dashes give 1,683 × 4 = 6,732.
            var i = (ushort)positions.Count;
            positions.AddRange([new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0)]);
            colors.AddRange([c, c, c, c]);
            indices.AddRange([i, (ushort)(i + 1), (ushort)(i + 2), i, (ushort)(i + 2), (ushort)(i + 3)]);
        }
        const float cell = 400f;
        // The colour is hashed from the cell, so the patchwork is the same on each build. The cast
        // to uint keeps the index from going negative where i or j is below zero.
        for (var i = -20; i < 20; i++)
            for (var j = -20; j < 20; j++)
                Quad(i * cell, j * cell, (i + 1) * cell, (j + 1) * cell, 0, Color.FromHex(Fields[(int)((uint)(i * 73856093 ^ j * 19349663) % Fields.Length)]));
        var strip = terrain switch
        {
            TerrainTypeSet.Water => Color.FromHex("#2E6E9E"),
            TerrainTypeSet.Dirt => Color.FromHex("#A88B62"),
            _ => Color.FromHex("#3A3F47"),
        };
        var width = terrain == TerrainTypeSet.Water ? 400f : 45f;
        // Raised 0.05 above the fields, with the dashes at 0.1, so that surfaces in one plane
        // don't flicker.
        Quad(-width * 0.5f, -1500, width * 0.5f, 3500, 0.05f, strip);
        if (terrain is TerrainTypeSet.Asphalt or TerrainTypeSet.None)
            for (var z = -1500f; z < 3500f; z += 61f)
                Quad(-0.5f, z, 0.5f, z + 37f, 0.1f, Color.FromHex("#F4F1E8"));
        var normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray();
        var mesh = new Mesh("ShowcaseGround", [.. positions], normals, [.. colors], [.. indices]);
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material { Name = "Ground", Shininess = terrain == TerrainTypeSet.Water ? 0.5f : 0f };
        });
    }
}
