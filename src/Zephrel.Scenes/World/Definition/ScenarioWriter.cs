using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zephrel.Scenes;

/// <summary>
/// Lays out the approaches a designer described (height, length, bend) as seven evenly spaced control points, and
/// writes the scenario file that the game's scenario reader builds runways and glide paths from.
/// </summary>
public static class ScenarioWriter
{
    /// <summary>Heights of the seven control points as fractions of the start height: level at first, below the
    /// runway at the end so the curve meets the ground on it.</summary>
    public static readonly float[] HeightShape = [1f, 1f, 0.78f, 0.52f, 0.27f, 0.045f, -0.02f];

    /// <summary>How much of the start's sideways offset each control point keeps; the last three lie on the centre line
    /// so the final approach is straight.</summary>
    public static readonly float[] BendShape = [1f, 0.75f, 0.4f, 0.1f, 0f, 0f, 0f];

    public static IReadOnlyList<Vector3> ControlPoints(RunwayDesign runway, GlidepathDesign path)
    {
        var heading = runway.Heading * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));
        var right = new Vector3(forward.Z, 0, -forward.X);
        var threshold = new Vector3(runway.X, runway.Elevation, runway.Z) - forward * (runway.Length / 2);
        var points = new Vector3[HeightShape.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var along = path.EndPast - path.Length + path.Length * i / (points.Length - 1);
            points[i] = threshold + forward * along + right * (path.Bend * BendShape[i]) + Vector3.UnitY * (path.Height * HeightShape[i]);
        }
        return points;
    }

    public static RunwayGeometry Geometry(RunwayDesign runway) => new(runway.Name,
        new Vector3(runway.X, runway.Elevation, runway.Z), new Vector3(0, runway.Heading, 0),
        new Vector3(runway.Width, 10, runway.Length), runway.Terrain, runway.Type,
        runway.Paths.Select(p => new GlidepathGeometry(p.Name, ControlPoints(runway, p))).ToList());

    public static string Write(SceneryDefinition scenery)
    {
        var strips = new JsonArray();
        foreach (var design in scenery.Runways)
        {
            var runway = Geometry(design);
            var paths = new JsonArray();
            foreach (var path in runway.Paths)
            {
                var points = new JsonArray();
                for (var i = 0; i < path.ControlPoints.Count; i++)
                    points.Add(new JsonObject
                    {
                        ["jglidepathcurvepointname"] = $"Point_{i}",
                        ["jglidepathcurvepointposition"] = Vector(path.ControlPoints[i]),
                        ["jglidepathcurvepointrotation"] = Vector(Vector3.Zero),
                    });
                paths.Add(new JsonObject
                {
                    ["jglidepathname"] = path.Name,
                    ["jglidepathcurves"] = new JsonArray(new JsonObject
                    {
                        ["jglidepathcurvename"] = "Curve_0",
                        ["jglidepathcurveposition"] = Vector(path.ControlPoints[0]),
                        ["jglidepathcurverotation"] = Vector(Vector3.Zero),
                        ["jglidepathcurvepoints"] = points,
                    }),
                });
            }
            strips.Add(new JsonObject
            {
                ["jairstripname"] = runway.Name,
                ["jairstripposition"] = Vector(runway.Position),
                ["jairstriprotation"] = Vector(runway.Rotation),
                ["jairstripcollidersize"] = Vector(runway.Size),
                ["jairstriplandingset"] = runway.Terrain,
                ["jairstriptypeset"] = runway.Type,
                ["jairstripglidepaths"] = paths,
            });
        }
        var root = new JsonObject { ["jscenarioname"] = scenery.Name, ["jscenarioairstrips"] = strips };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    private static JsonArray Vector(Vector3 v) => [Round(v.X), Round(v.Y), Round(v.Z)];

    // Centimetres are plenty and keep the file readable.
    private static double Round(float v) => double.Parse(MathF.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
