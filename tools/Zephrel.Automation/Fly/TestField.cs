using System.Globalization;
using System.Text.Json.Nodes;
using Zephrel.Game.Gameplay;

namespace Zephrel.Tools.Fly;

/// <summary>
/// A flat field with one runway of each surface, each with the standard approach: seven evenly spaced control
/// points, 7 km long, from 330 m down to just below the runway 800 m past its threshold.
/// </summary>
public static class TestField
{
    public const string Name = "TestField";

    public static string RunwayName(TerrainTypeSet terrain) => "Runway_" + terrain;

    public const string GlidepathName = "Approach";

    private static readonly float[] Heights = [1f, 1f, 0.78f, 0.52f, 0.27f, 0.045f, -0.02f];

    /// <summary>
    /// The scenario file, with runways <paramref name="length"/> by <paramref name="width"/> metres, 5 km apart. A runway
    /// longer than <see cref="StandardLength"/> grows backwards under the approach; the path keeps its place.
    /// </summary>
    public static string Scenario(float length = StandardLength, float width = 45f)
    {
        var airstrips = new JsonArray();
        TerrainTypeSet[] terrains = [TerrainTypeSet.Asphalt, TerrainTypeSet.Dirt, TerrainTypeSet.Water];
        for (var i = 0; i < terrains.Length; i++)
            airstrips.Add(Airstrip(terrains[i], i * 5000f, length, width));
        return new JsonObject { ["jscenarioname"] = Name, ["jscenarioairstrips"] = airstrips }.ToJsonString();
    }

    public const float StandardLength = 3000f;

    private static JsonObject Airstrip(TerrainTypeSet terrain, float x, float length, float width)
    {
        var longer = length > StandardLength;
        var centre = longer ? (StandardLength - length) / 2f : 0f;
        var end = (longer ? -StandardLength : -length) / 2f + 800f;
        var start = end - 7000f;
        var points = new JsonArray();
        for (var i = 0; i < Heights.Length; i++)
            points.Add(new JsonObject
            {
                ["jglidepathcurvepointname"] = "Point " + i.ToString(CultureInfo.InvariantCulture),
                ["jglidepathcurvepointposition"] = new JsonArray(x, 330f * Heights[i], start + i * (end - start) / 6f),
                ["jglidepathcurvepointrotation"] = new JsonArray(0f, 0f, 0f),
            });
        var curve = new JsonObject
        {
            ["jglidepathcurvename"] = "Curve 0",
            ["jglidepathcurveposition"] = new JsonArray(x, 0f, start),
            ["jglidepathcurverotation"] = new JsonArray(0f, 0f, 0f),
            ["jglidepathcurvepoints"] = points,
        };
        return new JsonObject
        {
            ["jairstripname"] = RunwayName(terrain),
            ["jairstripposition"] = new JsonArray(x, 0f, centre),
            ["jairstriprotation"] = new JsonArray(0f, 0f, 0f),
            ["jairstripcollidersize"] = new JsonArray(width, 1f, length),
            ["jairstriplandingset"] = (int)terrain,
            ["jairstriptypeset"] = (int)AirstripTypeSet.RunwayMiddle,
            ["jairstripglidepaths"] = new JsonArray(new JsonObject
            {
                ["jglidepathname"] = GlidepathName,
                ["jglidepathcurves"] = new JsonArray(curve),
            }),
        };
    }
}
