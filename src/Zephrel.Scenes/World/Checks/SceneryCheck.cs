/*
 * Run gathers problems as text, and an empty list means the scenery passed. It loads the
 * designer's definition and the scenario file, stopping early if either cannot be read, since the
 * later steps need both. A SceneryPlan built from the two then supplies the terrain, water level
 * and obstacles that CheckSurface and CheckPath measure against. Those two are lazy iterators that
 * know nothing of files; Run adds the file, runway and path names to what they yield.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Proves a scenery's content sound: its designer numbers, its scenario file up to date with them, and every glide
/// path clear of the ground and of every large structure, ending aligned on its own runway.
/// </summary>
public static class SceneryCheck
{
    /// <summary>Clearance a path keeps over the ground, growing with the distance to the threshold to this most.</summary>
    public const float MaxClearance = 60;

    /// <summary>Clearance per metre of distance before the threshold (about a third of a 3° slope).</summary>
    public const float ClearancePerMetre = 0.018f;

    /// <summary>Clearance a path keeps from a structure's box on every side.</summary>
    public const float ObstacleMargin = 40;

    /// <summary>
    /// Steps are even in the curve's parameter, not in metres; 400 steps give 401 points, both ends
    /// included.
    /// </summary>
    private const int Samples = 400;

    public static List<string> Run(IContentSource content, string scenery)
    {
        var problems = new List<string>();
        var worldFile = SceneryDefinitionReader.PathOf(scenery);
        var scenarioFile = ScenarioGeometryReader.PathOf(scenery);
        var definition = SceneryDefinitionReader.Load(content, scenery, out var problem);
        if (definition == null)
        {
            problems.Add($"{worldFile}: {problem}");
            return problems;
        }
        // Validation problems do not stop the run, so the geometry is still checked with the same
        // definition.
        problems.AddRange(SceneryDefinitionReader.Validate(definition).Select(p => $"{worldFile}: {p}"));
        var scenarioText = content.ReadText(scenarioFile);
        var runways = ScenarioGeometryReader.Read(scenarioText, out problem);
        if (runways == null)
        {
            problems.Add($"{scenarioFile}: {problem}");
            return problems;
        }
        // The comparison is of exact text, so a change in spacing or line endings counts as a
        // difference too.
        if (scenarioText != ScenarioWriter.Write(definition))
            problems.Add($"{scenarioFile}: differs from the approaches designed in {worldFile}; run the scenarios tool");
        // The runways come from the scenario file, so a stale file is measured as it stands, not
        // as designed.
        var plan = new SceneryPlan(definition, runways, []);
        foreach (var runway in runways)
        {
            if (runway.Paths.Count < 3)
                problems.Add($"{scenarioFile}: runway {runway.Name} has {runway.Paths.Count} glide paths, fewer than three");
            problems.AddRange(CheckSurface(plan, runway).Select(p => $"{scenarioFile}: runway {runway.Name}: {p}"));
            foreach (var path in runway.Paths)
                problems.AddRange(CheckPath(plan, runway, path).Select(p => $"{scenarioFile}: runway {runway.Name}, {path.Name}: {p}"));
        }
        return problems;
    }

    /// <summary>Asphalt and dirt lie on dry ground, a water lane on the water, along the whole centre line.</summary>
    public static IEnumerable<string> CheckSurface(SceneryPlan plan, RunwayGeometry runway)
    {
        var terrain = plan.Terrain;
        // z runs from the centre, so half the length is added for distances from the threshold: a
        // 3000 m runway is sampled from -1500 to 1500.
        for (var z = -runway.Length / 2; z <= runway.Length / 2; z += 50)
        {
            var p = runway.Position + runway.Forward * z;
            var wet = terrain.HeightAt(p.X, p.Z) < terrain.WaterLevel;
            if (runway.Terrain == 2 && (!wet || MathF.Abs(runway.Position.Y - terrain.WaterLevel) > 0.5f))
                yield return $"the water lane is not on the water {z + runway.Length / 2:0} m from its threshold";
            else if (runway.Terrain != 2 && wet)
                yield return $"the runway is under water {z + runway.Length / 2:0} m from its threshold";
            // One wet point is enough for a land runway; a water lane goes on and reports each bad
            // sample.
            if (runway.Terrain != 2 && wet)
                yield break;
        }
    }

    /// <summary>
    /// Walks the curve from its start, testing clearances only until touchdown and keeping the
    /// first breach of each kind.
    /// </summary>
    public static IEnumerable<string> CheckPath(SceneryPlan plan, RunwayGeometry runway, GlidepathGeometry path)
    {
        if (path.ControlPoints.Count < 2)
        {
            yield return "fewer than two control points";
            yield break;
        }
        var terrain = plan.Terrain;
        var half = plan.Definition.Size / 2 - 500;
        var length = 0f;
        var previous = path.At(0);
        Vector3? touchdown = null;
        var touchdownT = 1f;
        string? groundBreach = null, obstacleBreach = null, edgeBreach = null;
        for (var i = 0; i <= Samples; i++)
        {
            var t = i / (float)Samples;
            var p = path.At(t);
            // Summed before the skip below, so the length covers the whole curve, including the
            // part after touchdown.
            length += Vector3.Distance(previous, p);
            previous = p;
            var local = runway.ToLocal(p);
            // Positive before the threshold, negative past it: on a 3000 m runway, local z of
            // -2500 gives 1000.
            var beforeThreshold = -runway.Length / 2 - local.Z;
            // Height alone decides touchdown, wherever the point lies; its place on the runway is
            // judged after the loop.
            if (touchdown == null && p.Y <= runway.Position.Y + 0.3f)
            {
                touchdown = p;
                touchdownT = t;
            }
            if (touchdown != null)
                continue;
            if (edgeBreach == null && (MathF.Abs(p.X) > half || MathF.Abs(p.Z) > half))
                edgeBreach = $"leaves the scenery at ({p.X:0}, {p.Z:0})";
            // 1000 m out needs 18 m; the 60 m cap takes over from about 3333 m.
            var required = MathF.Min(MaxClearance, ClearancePerMetre * MathF.Max(beforeThreshold, 0));
            var ground = MathF.Max(terrain.HeightAt(p.X, p.Z), terrain.WaterLevel);
            if (groundBreach == null && p.Y - ground < required && beforeThreshold > 0)
                groundBreach = $"{p.Y - ground:0} m over the ground at ({p.X:0}, {p.Z:0}), {beforeThreshold:0} m before the threshold; it needs {required:0} m";
            foreach (var o in plan.Obstacles)
                if (obstacleBreach == null && o.Contains(p, ObstacleMargin))
                    obstacleBreach = $"passes within {ObstacleMargin:0} m of the {o.Name} at ({p.X:0}, {p.Y:0}, {p.Z:0})";
        }
        foreach (var breach in new[] { edgeBreach, groundBreach, obstacleBreach })
            if (breach != null)
                yield return breach;
        // A 300 m path rounds to 3 and 1 and fails; 500 m gives 5 and 2 and passes.
        if (Mathx.RoundToInt(length / 100) < 2 || Mathx.RoundToInt(length / 250) < 2)
            yield return $"only {length:0} m long, too short for its check points and hints";
        if (touchdown is not { } td)
        {
            yield return "never comes down to the runway";
            yield break;
        }
        var at = runway.ToLocal(td);
        var fromThreshold = at.Z + runway.Length / 2;
        // A runway 45 m wide and 3000 m long allows 19.5 m sideways and 0 to 900 m along; one of
        // 1200 m allows only 600 m.
        if (MathF.Abs(at.X) > runway.Width / 2 - 3 || fromThreshold < 0 || fromThreshold > MathF.Min(runway.Length / 2, 900))
            yield return $"meets the ground {fromThreshold:0} m past the threshold and {at.X:0} m off the centre line, not in the touchdown zone";
        var end = runway.ToLocal(path.ControlPoints[^1]);
        if (MathF.Abs(end.X) > runway.Width / 2 || MathF.Abs(end.Z) > runway.Length / 2)
            yield return "its last control point lies off the runway";
        // The chord across touchdown stands for the direction of flight, clamped to the curve's
        // ends; dropping Y keeps the descent out of the angle.
        var heading = path.At(MathF.Min(touchdownT + 0.01f, 1)) - path.At(MathF.Max(touchdownT - 0.01f, 0));
        var angle = Mathx.Angle(heading with { Y = 0 }, runway.Forward with { Y = 0 });
        if (angle > 3)
            yield return $"comes in {angle:0.0}° off the runway's heading";
    }
}
