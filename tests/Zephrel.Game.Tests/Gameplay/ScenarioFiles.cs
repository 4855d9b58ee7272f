/*
 * Builds scenario files as JSON trees from the inside out: points go into a curve, curves into a
 * glide path, paths into an airstrip, and File turns the airstrips into text. A JSON node can have
 * one parent, so each object must be built afresh for each place it is used.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Zephrel.Game.Tests.Gameplay;

/// <summary>Small scenario files for tests: straight paths over flat ground along +z.</summary>
public static class ScenarioFiles
{
    public static JsonObject Point(string name, float y, float z) => new()
    {
        ["jglidepathcurvepointname"] = name,
        ["jglidepathcurvepointposition"] = new JsonArray(0f, y, z),
        ["jglidepathcurvepointrotation"] = new JsonArray(0f, 0f, 0f),
    };

    /// <summary>A straight curve of <paramref name="length"/> metres ending at the origin, from <paramref name="height"/> down to 0.</summary>
    public static JsonObject Curve(string name, float length, float height = 0f, int points = 2)
    {
        var list = new JsonArray();
        for (var i = 0; i < points; i++)
        {
            // Runs from 0 at the far end to 1 at the origin. Length 2000, height 100 and three
            // points give (100, -2000), (50, -1000) and (0, 0) for y and z. It takes at least two
            // points, since one would divide 0 by 0.
            var f = i / (float)(points - 1);
            list.Add(Point("P" + i.ToString(CultureInfo.InvariantCulture), height * (1f - f), -length * (1f - f)));
        }
        return new JsonObject
        {
            ["jglidepathcurvename"] = name,
            ["jglidepathcurveposition"] = new JsonArray(0f, 0f, -length),
            ["jglidepathcurverotation"] = new JsonArray(0f, 0f, 0f),
            ["jglidepathcurvepoints"] = list,
        };
    }

    public static JsonObject Glidepath(string name, params JsonObject[] curves) => new()
    {
        ["jglidepathname"] = name,
        ["jglidepathcurves"] = new JsonArray(curves),
    };

    /// <summary>
    /// The type is a float so that tests can write fractions such as 2.7.
    /// </summary>
    public static JsonObject Airstrip(string name, float typeValue = 1f, params JsonObject[] glidepaths) => new()
    {
        ["jairstripname"] = name,
        ["jairstripposition"] = new JsonArray(0f, 0f, 1500f),
        ["jairstriprotation"] = new JsonArray(0f, 0f, 0f),
        ["jairstripcollidersize"] = new JsonArray(45f, 1f, 3000f, 99f),
        ["jairstriplandingset"] = 1,
        ["jairstriptypeset"] = typeValue,
        ["jairstripglidepaths"] = new JsonArray(glidepaths),
    };

    public static string File(params JsonObject[] airstrips) =>
        new JsonObject { ["jscenarioname"] = "Test", ["jscenarioairstrips"] = new JsonArray(airstrips) }.ToJsonString();
}
