using System.Numerics;
using System.Text.Json.Nodes;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>One runway of a scenario file as plain numbers: what the scenery paves and what the checks measure.</summary>
public sealed record RunwayGeometry(string Name, Vector3 Position, Vector3 Rotation, Vector3 Size, int Terrain, int Type,
    IReadOnlyList<GlidepathGeometry> Paths)
{
    public Quaternion Orientation => Euler.ToQuaternion(Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Orientation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Orientation);
    public float Width => Size.X;
    public float Length => Size.Z;

    /// <summary>Centre of the threshold where aircraft touch down.</summary>
    public Vector3 Threshold => Position - Forward * (Length / 2);

    /// <summary>Runway-local metres: x across, z along from the centre.</summary>
    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Inverse(Orientation));
}

/// <summary>The control points of a glide path's first curve, in order.</summary>
public sealed record GlidepathGeometry(string Name, IReadOnlyList<Vector3> ControlPoints)
{
    /// <summary>The Bézier curve through the control points at parameter t in [0, 1].</summary>
    public Vector3 At(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var n = ControlPoints.Count - 1;
        var sum = Vector3.Zero;
        float c = 1;
        for (var i = 0; i <= n; i++)
        {
            if (i > 0)
                c *= (n - i + 1) / (float)i;
            sum += ControlPoints[i] * (c * MathF.Pow(1 - t, n - i) * MathF.Pow(t, i));
        }
        return sum;
    }
}

/// <summary>Reads the runways and glide paths of a scenario file ("jscenarioairstrips" and below).</summary>
public static class ScenarioGeometryReader
{
    public const string Folder = "scenarios";

    public static string PathOf(string scenario) => $"{Folder}/{scenario}.json";

    /// <summary>The runways of the file, or null with the reason when it cannot be read.</summary>
    public static IReadOnlyList<RunwayGeometry>? Read(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the file is missing or empty";
            return null;
        }
        try
        {
            if (JsonNode.Parse(text, documentOptions: new System.Text.Json.JsonDocumentOptions { AllowDuplicateProperties = false }) is not JsonObject root || root["jscenarioairstrips"] is not JsonArray strips)
            {
                problem = "no \"jscenarioairstrips\" array";
                return null;
            }
            var runways = new List<RunwayGeometry>();
            foreach (var strip in strips.OfType<JsonObject>())
            {
                var paths = new List<GlidepathGeometry>();
                foreach (var path in (strip["jairstripglidepaths"] as JsonArray ?? []).OfType<JsonObject>())
                {
                    var curve = (path["jglidepathcurves"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault();
                    var points = (curve?["jglidepathcurvepoints"] as JsonArray ?? []).OfType<JsonObject>()
                        .Select(p => Vector(p["jglidepathcurvepointposition"])).ToList();
                    paths.Add(new GlidepathGeometry((string?)path["jglidepathname"] ?? "", points));
                }
                runways.Add(new RunwayGeometry((string?)strip["jairstripname"] ?? "", Vector(strip["jairstripposition"]),
                    Vector(strip["jairstriprotation"]), Vector(strip["jairstripcollidersize"]),
                    (int)((float?)strip["jairstriplandingset"] ?? 0), (int)((float?)strip["jairstriptypeset"] ?? 0), paths));
            }
            return runways;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static Vector3 Vector(JsonNode? node) =>
        node is JsonArray { Count: >= 3 } a ? new Vector3(Number(a[0]), Number(a[1]), Number(a[2]))
            : throw new FormatException("a vector needs three numbers");

    // A world is 30 km across: a coordinate or size past 100 km, or one beyond a float's range, is damage.
    private static float Number(JsonNode? node) =>
        node is JsonValue v && v.TryGetValue(out float f) ? float.IsFinite(f) && MathF.Abs(f) <= 100_000f ? f
            : throw new FormatException($"{f} is no length or angle of a runway") : throw new FormatException("a vector needs three numbers");
}
