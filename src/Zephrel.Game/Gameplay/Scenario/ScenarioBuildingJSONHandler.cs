using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// Builds the runway and glide path a mission names from its scenario file, under the scenario scene's root.
/// A file that is missing, malformed or names no such runway or path builds nothing and says why.
/// </summary>
public sealed class ScenarioBuildingJSONHandler
{
    /// <summary>Content folder of the scenario files, one per scenario, named after it.</summary>
    public const string ScenarioDataFolder = "scenarios";

    /// <summary>Sections of every curve; the file does not carry it.</summary>
    public const int CurveSections = 100;

    /// <summary>Check-point and triangle-hint spacing the path will use, metres; a curve must hold two of each.</summary>
    public float CheckPointDistance { get; init; } = 100f;
    public float TriangleHintDistance { get; init; } = 250f;

    public static string PathOf(string fileName) => ScenarioDataFolder + "/" + fileName + ".json";

    /// <summary>Builds the named runway and glide path. Returns null on success, else what went wrong (also logged).</summary>
    public string? DecodeAirstripGlidepathFromFile(string fileName, string airstripName, string glidepathName, GameObject scenarioRoot)
    {
        var error = Read(fileName, airstripName, glidepathName, out var found);
        if (error != null)
        {
            DebugLog.LogError($"Scenario \"{fileName}\": {error}; nothing was built.");
            return error;
        }
        var (airstrip, glidepath) = found!.Value;
        var runway = ScenarioObjects.BuildAirstrip(airstrip, scenarioRoot);
        ScenarioObjects.BuildGlidepath(glidepath, runway.GameObject);
        return null;
    }

    /// <summary>The content tool's entry: every runway of the file with all its glide paths.</summary>
    public string? DecodeScenarioFromFile(string fileName, GameObject scenarioRoot)
    {
        if (World.Current.Content.ReadText(PathOf(fileName)) is not { Length: > 0 } text)
            return "there is no such scenario file";
        try
        {
            foreach (var airstrip in ScenarioFileReader.ReadAll(text))
            {
                var runway = ScenarioObjects.BuildAirstrip(airstrip, scenarioRoot);
                foreach (var path in airstrip.Glidepaths)
                    ScenarioObjects.BuildGlidepath(path, runway.GameObject);
            }
            return null;
        }
        catch (ScenarioFormatException e)
        {
            return e.Message;
        }
    }

    private string? Read(string fileName, string airstripName, string glidepathName, out (ScenarioAirstrip, ScenarioGlidepath)? found)
    {
        found = null;
        if (World.Current.Content.ReadText(PathOf(fileName)) is not { Length: > 0 } text)
            return "there is no such scenario file, or it is empty";
        try
        {
            found = ScenarioFileReader.Read(text, airstripName, glidepathName);
        }
        catch (ScenarioFormatException e)
        {
            return e.Message;
        }
        if (found is not { } pair)
            return $"no glide path \"{glidepathName}\" on a runway \"{airstripName}\"";
        return CheckCurve(pair.Item2);
    }

    // The path is laid along its first curve in name order; too short a curve cannot hold two of each object.
    private string? CheckCurve(ScenarioGlidepath glidepath)
    {
        if (glidepath.Curves.Count == 0)
            return $"glide path \"{glidepath.Name}\" has no curve";
        var first = glidepath.Curves[0];
        using (var comparer = new NaturalSortComparer(inAscendingOrder: true))
            foreach (var curve in glidepath.Curves)
                if (comparer.Compare(curve.Pose.Name, first.Pose.Name) < 0)
                    first = curve;
        var points = new List<System.Numerics.Vector3>();
        foreach (var point in first.Points)
            points.Add(point.Position);
        var length = Bezier.Length(points, 10);
        if (GlidepathController.CountAlong(length, CheckPointDistance) < 2 || GlidepathController.CountAlong(length, TriangleHintDistance) < 2)
            return $"curve \"{first.Pose.Name}\" of glide path \"{glidepath.Name}\" is {length:0} m long, too short for two check points";
        return null;
    }
}
