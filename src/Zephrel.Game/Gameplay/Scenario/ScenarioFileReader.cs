/*
 * Turns scenario JSON into runway and glide path records, either for one named pair (Read) or for
 * the whole file (ReadAll). Both parse the text, walk the runway array and hand the entries to
 * shared converters, which check kinds and numbers as they go. A problem surfaces as a
 * ScenarioFormatException whose message names the entry and key; ScenarioBuildingJSONHandler
 * catches it and returns that message. The converters assume their entry is a JSON object, so a
 * name check has to come before them.
 */
using System.Numerics;
using System.Text.Json;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// Reads the one runway and glide path a mission needs from a scenario file's JSON text. Every entry that is used
/// is checked, so a malformed file yields an error naming what is wrong instead of a half-built runway.
/// </summary>
public static class ScenarioFileReader
{
    /// <summary>
    /// Keys are matched exactly, including case. Changing one breaks existing files in different
    /// ways: a required value then raises an error, a changed name key makes Read match nothing,
    /// and a changed GlidepathCurves or CurvePoints silently gives an empty list.
    /// </summary>
    public const string ScenarioName = "jscenarioname";
    public const string Airstrips = "jscenarioairstrips";
    public const string AirstripName = "jairstripname";
    public const string AirstripPosition = "jairstripposition";
    public const string AirstripRotation = "jairstriprotation";
    public const string AirstripColliderSize = "jairstripcollidersize";
    public const string AirstripLandingSet = "jairstriplandingset";
    public const string AirstripTypeSet = "jairstriptypeset";
    public const string AirstripGlidepaths = "jairstripglidepaths";
    public const string GlidepathName = "jglidepathname";
    public const string GlidepathCurves = "jglidepathcurves";
    public const string CurveName = "jglidepathcurvename";
    public const string CurvePosition = "jglidepathcurveposition";
    public const string CurveRotation = "jglidepathcurverotation";
    public const string CurvePoints = "jglidepathcurvepoints";
    public const string PointName = "jglidepathcurvepointname";
    public const string PointPosition = "jglidepathcurvepointposition";
    public const string PointRotation = "jglidepathcurvepointrotation";

    /// <summary>
    /// The last airstrip entry named <paramref name="airstripName"/> and the first glide path named
    /// <paramref name="glidepathName"/> of the last such entry that has one; null when either is missing.
    /// Only the two entries the mission flies are checked: another runway or approach of the file that is
    /// malformed does not stop this one (an entry without a name text simply matches nothing).
    /// </summary>
    /// <exception cref="ScenarioFormatException">The text is not JSON or one of the two chosen entries is malformed.</exception>
    public static (ScenarioAirstrip Airstrip, ScenarioGlidepath Glidepath)? Read(string text, string airstripName, string glidepathName)
    {
        // The elements below are views into this document and die with it; the returned records
        // hold only strings and numbers copied out, so they outlive the disposal.
        using var document = Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new ScenarioFormatException("the file is not a JSON object");
        var airstrips = Array(root, Airstrips, "the file");
        JsonElement? chosenAirstrip = null;
        JsonElement? chosenGlidepath = null;
        // The scan goes on after a match, so later entries win. With two runways named "A", where
        // only the first has path "P", the pose comes from the second and the path from the first.
        foreach (var entry in airstrips.EnumerateArray())
        {
            if (!IsNamed(entry, AirstripName, airstripName))
                continue;
            chosenAirstrip = entry;
            if (!entry.TryGetProperty(AirstripGlidepaths, out var paths) || paths.ValueKind != JsonValueKind.Array)
                continue;
            foreach (var path in paths.EnumerateArray())
            {
                if (IsNamed(path, GlidepathName, glidepathName))
                {
                    chosenGlidepath = path;
                    // Ends only the search within this runway, which is why the first match counts
                    // here while a later runway of the same name can still replace it.
                    break;
                }
            }
        }
        // A missing name is an ordinary null result, not an exception; the caller words that
        // message itself.
        if (chosenAirstrip is not { } a || chosenGlidepath is not { } g)
            return null;
        // Converted before the runway, so when both are malformed the glide path's error is the
        // one reported. The same record is then the only path in the runway's list.
        var glidepath = ReadGlidepath(g, glidepathName);
        return (ReadAirstrip(a, airstripName, [glidepath]), glidepath);
    }

    /// <summary>Every runway of the file with all its glide paths.</summary>
    public static IReadOnlyList<ScenarioAirstrip> ReadAll(string text)
    {
        // Unlike Read, this checks all entries: one malformed or unnamed runway or path throws and
        // the whole list is lost. The caller builds only after the list is complete, so a format
        // error leaves no objects behind.
        using var document = Parse(text);
        var list = new List<ScenarioAirstrip>();
        foreach (var entry in Array(document.RootElement, Airstrips, "the file").EnumerateArray())
        {
            var name = Text(entry, AirstripName, "an airstrip");
            var where = $"airstrip \"{name}\"";
            var paths = new List<ScenarioGlidepath>();
            foreach (var path in Array(entry, AirstripGlidepaths, where).EnumerateArray())
                paths.Add(ReadGlidepath(path, Text(path, GlidepathName, $"a glide path of {where}")));
            list.Add(ReadAirstrip(entry, name, paths));
        }
        return list;
    }

    /// <summary>
    /// Answers false instead of throwing for an entry of the wrong shape, which lets Read pass over
    /// malformed neighbours. The kind tests must come first, since TryGetProperty throws on a
    /// non-object and GetString on a number.
    /// </summary>
    private static bool IsNamed(JsonElement entry, string key, string name) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(key, out var value) &&
        value.ValueKind == JsonValueKind.String && value.GetString() == name;

    private static JsonDocument Parse(string text)
    {
        try
        {
            // A key repeated within one object is refused as a parse error rather than resolved to
            // one of its values. This covers the whole text, including runways the mission does
            // not use.
            return JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            // Rewrapped so callers need to catch only one exception type.
            throw new ScenarioFormatException($"the text is not JSON ({e.Message})");
        }
    }

    /// <summary>
    /// The enum numbers are read as floats and cut toward zero, so 2.7 counts as 2.
    /// </summary>
    private static ScenarioAirstrip ReadAirstrip(JsonElement entry, string name, IReadOnlyList<ScenarioGlidepath> paths)
    {
        var where = $"airstrip \"{name}\"";
        return new ScenarioAirstrip(
            new ScenarioPose(name, Vector(entry, AirstripPosition, where), Vector(entry, AirstripRotation, where)),
            Vector(entry, AirstripColliderSize, where),
            (TerrainTypeSet)(int)Number(entry, AirstripLandingSet, where),
            (AirstripTypeSet)(int)Number(entry, AirstripTypeSet, where),
            paths);
    }

    /// <summary>
    /// A missing or non-array curve list gives a path with no curves, not an error; for a mission,
    /// CheckCurve in the handler rejects such a path afterwards.
    /// </summary>
    private static ScenarioGlidepath ReadGlidepath(JsonElement entry, string name)
    {
        var where = $"glide path \"{name}\"";
        var curves = new List<ScenarioCurve>();
        if (entry.TryGetProperty(GlidepathCurves, out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var curve in list.EnumerateArray())
            {
                // Read ahead of the points for two reasons: it proves the curve is an object
                // before TryGetProperty is called on it, and it gives the point errors a curve to
                // name.
                var curveName = Text(curve, CurveName, $"a curve of {where}");
                var points = new List<ScenarioPose>();
                if (curve.TryGetProperty(CurvePoints, out var pointList) && pointList.ValueKind == JsonValueKind.Array)
                    foreach (var point in pointList.EnumerateArray())
                        points.Add(Pose(point, PointName, PointPosition, PointRotation, $"a point of curve \"{curveName}\""));
                curves.Add(new ScenarioCurve(Pose(curve, CurveName, CurvePosition, CurveRotation, $"a curve of {where}"), points));
            }
        }
        return new ScenarioGlidepath(name, curves);
    }

    /// <summary>
    /// The caller's description serves only until the name is known; later errors quote the name
    /// itself, as in "P3" has no such vector.
    /// </summary>
    private static ScenarioPose Pose(JsonElement entry, string nameKey, string positionKey, string rotationKey, string where)
    {
        var name = Text(entry, nameKey, where);
        var inside = $"\"{name}\"";
        return new ScenarioPose(name, Vector(entry, positionKey, inside), Vector(entry, rotationKey, inside));
    }

    private static JsonElement Array(JsonElement entry, string key, string where) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Array
            ? value
            : throw new ScenarioFormatException($"{where} has no \"{key}\" array");

    /// <summary>
    /// An empty string passes; only a missing or non-text value fails.
    /// </summary>
    private static string Text(JsonElement entry, string key, string where) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new ScenarioFormatException($"{where} has no \"{key}\" text");

    /// <summary>
    /// The finite test catches numbers that are valid JSON but too large for a float: 1e40 reads as
    /// infinity and is rejected.
    /// </summary>
    private static float Number(JsonElement entry, string key, string where) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle())
            ? value.GetSingle()
            : throw new ScenarioFormatException($"{where} has no \"{key}\" number");

    /// <summary>The first three numbers of an array; further elements are ignored.</summary>
    private static Vector3 Vector(JsonElement entry, string key, string where)
    {
        // Length is checked first so that indexing up to 2 cannot run past the end; [1, 2] fails
        // here.
        if (!entry.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < 3)
            throw new ScenarioFormatException($"{where} has no \"{key}\" vector of three numbers");
        Span<float> xyz = stackalloc float[3];
        for (var i = 0; i < 3; i++)
        {
            var item = value[i];
            if (item.ValueKind != JsonValueKind.Number || !float.IsFinite(item.GetSingle()))
                throw new ScenarioFormatException($"{where} has a \"{key}\" element that is not a number");
            xyz[i] = item.GetSingle();
        }
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }
}

/// <summary>A scenario file that cannot be built; the message says what is wrong.</summary>
public sealed class ScenarioFormatException(string message) : Exception(message);
