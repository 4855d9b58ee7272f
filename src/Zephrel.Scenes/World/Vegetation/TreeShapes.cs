using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Low-polygon trees, a dozen triangles each, so woods can be thick without costing the frame.</summary>
public static class TreeShapes
{
    public static readonly HashSet<string> Kinds = ["pine", "fir", "palm", "round", "cypress", "shrub"];

    private static readonly Color Trunk = Color.FromHex("#6B4E33");

    /// <param name="size">Height in metres.</param>
    /// <param name="turn">Radians, so neighbours do not line up.</param>
    public static void Add(MeshBuilder mesh, string kind, Vector3 foot, float size, Color color, float turn)
    {
        switch (kind)
        {
            case "pine":
            case "fir":
                // Two stacked cones; firs are darker and narrower.
                var w = kind == "fir" ? 0.3f : 0.38f;
                mesh.AddCone(foot + new Vector3(0, size * 0.12f, 0), size * w, 0, size * 0.55f, 5, color, turn);
                mesh.AddCone(foot + new Vector3(0, size * 0.45f, 0), size * w * 0.7f, 0, size * 0.55f, 5, color * 1.1f, turn + 0.6f);
                break;
            case "cypress":
                mesh.AddCone(foot, size * 0.12f, 0.0f, size, 5, color, turn);
                break;
            case "palm":
                Palm(mesh, foot, size, color, turn);
                break;
            case "shrub":
                mesh.AddCone(foot - new Vector3(0, 0.3f, 0), size * 0.6f, size * 0.3f, size * 0.6f, 5, color, turn);
                break;
            default:
                // A round crown on a short trunk: two five-sided cones base to base, the lower one darker. The
                // trunk keeps the crown off the ground, so a wood does not read as gems lying on a lawn.
                var c = foot + new Vector3(0, size * 0.62f, 0);
                var r = size * 0.42f;
                mesh.AddCone(foot - new Vector3(0, 0.3f, 0), size * 0.06f, size * 0.04f, size * 0.4f, 3, Trunk, turn, capTop: false);
                mesh.AddCone(foot + new Vector3(0, size * 0.22f, 0), 0.01f, r, size * 0.4f, 5, color * 0.85f, turn, capTop: false);
                mesh.AddCone(c, r, 0, size * 0.38f, 5, color * 1.08f, turn);
                break;
        }
    }

    private static void Palm(MeshBuilder mesh, Vector3 foot, float size, Color color, float turn)
    {
        // A leaning trunk and six drooping fronds.
        var lean = new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * (size * 0.18f);
        var top = foot + new Vector3(0, size, 0) + lean;
        mesh.AddBeam(foot, foot + new Vector3(0, size * 0.5f, 0) + lean * 0.35f, size * 0.07f, Trunk);
        mesh.AddBeam(foot + new Vector3(0, size * 0.5f, 0) + lean * 0.35f, top, size * 0.06f, Trunk);
        for (var i = 0; i < 6; i++)
        {
            var a = turn + i * MathF.Tau / 6;
            var d = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var s = new Vector3(d.Z, 0, -d.X) * (size * 0.09f);
            var mid = top + d * (size * 0.28f) + new Vector3(0, size * 0.06f, 0);
            var tip = top + d * (size * 0.5f) - new Vector3(0, size * 0.22f, 0);
            mesh.AddTwoSidedTriangle(top, mid + s, tip, color);
            mesh.AddTwoSidedTriangle(top, tip, mid - s, color * 0.85f);
        }
    }

    /// <summary>Triangles per tree, for the budget.</summary>
    public static int Triangles(string kind) => kind switch
    {
        "pine" or "fir" => 10,
        "cypress" => 5,
        "palm" => 40,
        "shrub" => 15,
        _ => 21,
    };
}
