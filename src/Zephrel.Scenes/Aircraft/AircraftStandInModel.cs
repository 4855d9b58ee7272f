/*
 * Builds a box aircraft around the parent's origin, with X to the right, Y up and the nose towards
 * +Z. Build derives the proportions from body height, length and span, and places the fixed parts
 * with Box and the moving ones with Surface. It returns the pivots and smoke objects in Parts,
 * sorted by side, so a caller can move or show them without searching by name.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Scenes;

/// <summary>
/// A plain outside model made of boxes, sized from the aircraft's settings: fuselage, wings, tail, engines and
/// the moving surfaces. It stands in until the aircraft's lofted model is built.
/// </summary>
public static class AircraftStandInModel
{
    /// <summary>
    /// The surface lists hold the hinge pivots, not the panels, so turning an entry swings its
    /// panel about the front edge.
    /// </summary>
    public sealed class Parts
    {
        public required GameObject Root { get; init; }
        public List<GameObject> SmokeLeft { get; } = [];
        public List<GameObject> SmokeRight { get; } = [];
        public List<Transform> AileronsLeft { get; } = [];
        public List<Transform> AileronsRight { get; } = [];
        public List<Transform> Elevators { get; } = [];
        public List<Transform> Rudders { get; } = [];
    }

    private static readonly Color Hull = Color.FromHex("#F4F1E8");
    private static readonly Color Trim = Color.FromHex("#2A3F5C");
    private static readonly Color Engine = Color.FromHex("#8FA3BD");

    public static Parts Build(AircraftSettings settings, Transform parent, IReadOnlyList<Transform> engines)
    {
        var b = settings.Body;
        var root = new GameObject("ModelView", parent);
        var parts = new Parts { Root = root };
        // Fuselage thickness, from which most cross-sections follow: height 10 gives 3.6, while
        // height 4 would give 1.44 and is raised to 1.6.
        var d = MathF.Max(1.6f, b.Height * 0.36f);
        var l = b.Length;

        Box(root, "Fuselage", Vector3.Zero, new Vector3(d, d, l), Hull);
        // Half the nose's length is d * 0.3, so its back face meets the fuselage's front exactly.
        Box(root, "Nose", new Vector3(0f, -d * 0.05f, l * 0.5f + d * 0.3f), new Vector3(d * 0.75f, d * 0.7f, d * 0.6f), Hull);
        var wingZ = l * 0.05f;
        var chord = MathF.Max(1.5f, l * 0.12f);
        Box(root, "Wings", new Vector3(0f, -d * 0.3f, wingZ), new Vector3(b.Span, d * 0.12f, chord), Hull);
        var tailZ = -l * 0.45f;
        // What remains of the height above the fuselage thickness; with height 10 and d 3.6 the
        // fin is 6.4 tall and stands on the fuselage top at 1.8.
        var finHeight = b.Height - d;
        Box(root, "Fin", new Vector3(0f, d * 0.5f + finHeight * 0.5f, tailZ), new Vector3(d * 0.12f, finHeight, chord * 0.9f), Trim);
        Box(root, "Stabilizer", new Vector3(0f, d * 0.2f, tailZ), new Vector3(b.Span * 0.35f, d * 0.1f, chord * 0.6f), Hull);

        // The hinges lie on the trailing edge of the part that carries them, half its depth behind
        // its centre: chord * 0.5 for the wings, 0.3 for the stabilizer and 0.45 for the fin.
        parts.AileronsLeft.Add(Surface(root, "AileronLeft", new Vector3(-b.Span * 0.38f, -d * 0.3f, wingZ - chord * 0.5f), new Vector3(b.Span * 0.18f, d * 0.08f, chord * 0.25f), Trim));
        parts.AileronsRight.Add(Surface(root, "AileronRight", new Vector3(b.Span * 0.38f, -d * 0.3f, wingZ - chord * 0.5f), new Vector3(b.Span * 0.18f, d * 0.08f, chord * 0.25f), Trim));
        parts.Elevators.Add(Surface(root, "Elevator", new Vector3(0f, d * 0.2f, tailZ - chord * 0.3f), new Vector3(b.Span * 0.33f, d * 0.07f, chord * 0.2f), Trim));
        parts.Rudders.Add(Surface(root, "Rudder", new Vector3(0f, d * 0.5f + finHeight * 0.5f, tailZ - chord * 0.45f), new Vector3(d * 0.1f, finHeight * 0.9f, chord * 0.25f), Trim));

        for (var i = 0; i < engines.Count; i++)
        {
            // Read relative to the engine's parent and reused below ModelView, so both must share
            // the same frame.
            var p = engines[i].LocalPosition;
            Box(root, $"Nacelle{i + 1}", p, new Vector3(d * 0.45f, d * 0.45f, d * 1.4f), Engine);
            var smoke = new GameObject($"Smoke{i + 1}", root.Transform);
            // The nacelle reaches d * 0.7 back from its centre, so the smoke starts d * 0.3 behind
            // it. It stays inactive until someone switches it on.
            smoke.Transform.LocalPosition = p - new Vector3(0f, 0f, d);
            smoke.SetActive(false);
            (p.X < 0 ? parts.SmokeLeft : parts.SmokeRight).Add(smoke);
        }
        return parts;
    }

    private static Transform Surface(GameObject root, string name, Vector3 hinge, Vector3 size, Color color)
    {
        // The pivot keeps scale one; only the panel is scaled, and it is shifted back by half its
        // depth so its front edge sits on the hinge.
        var pivot = new GameObject(name, root.Transform);
        pivot.Transform.LocalPosition = hinge;
        Box(pivot, name + "Panel", new Vector3(0f, 0f, -size.Z * 0.5f), size, color);
        return pivot.Transform;
    }

    private static void Box(GameObject parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = center;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = BoxMesh.Unit;
            r.Material = new Material { Name = "StandIn", Tint = color, Shininess = 0.3f };
            r.CastsShadow = true;
        });
        // The shared mesh has edges of length one, so the scale is the size itself. A child added
        // to this part would be stretched too.
        part.Transform.LocalScale = size;
    }
}
