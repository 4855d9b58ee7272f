/*
 * Feeds small scenario texts to the JSON handler and checks the runway and path objects it builds,
 * or its reason for building nothing. ScenarioFiles writes the texts, Build puts one into the
 * world's memory content and decodes it under a fresh root. A TestWorld must exist before Build is
 * called, because the content source is taken from the current world.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using static Zephrel.Game.Tests.Gameplay.ScenarioFiles;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class ScenarioBuildingTests
{
    /// <summary>
    /// Stores the text under the path that the name "Test" resolves to. The root is returned along
    /// with the error, so a refusal can be checked for leftover children.
    /// </summary>
    private static (string? Error, GameObject Root) Build(string text, string airstrip = "R", string glidepath = "G")
    {
        World.Current.Services.Content.As<MemoryContentSource>().Add("scenarios/Test.json", text);
        var root = new GameObject("Scenario");
        var error = new ScenarioBuildingJSONHandler().DecodeAirstripGlidepathFromFile("Test", airstrip, glidepath, root);
        return (error, root);
    }

    [Fact]
    public void The_named_runway_and_path_become_objects_under_the_scenario_root()
    {
        using var world = new TestWorld();
        var (error, root) = Build(File(Airstrip("R", 2.7f, Glidepath("G", Curve("C", 2000f, 100f, points: 3)))));
        Assert.Null(error);
        var runway = root.GetComponentInChildren<AirstripController>()!;
        Assert.Equal("R", runway.Name);
        // The file says 2.7, and the next test shows that 3 is RunwaySmall, so the fraction is cut
        // off, not rounded.
        Assert.Equal(AirstripTypeSet.RunwayMiddle, runway.RunwayType);
        Assert.Equal(TerrainTypeSet.Asphalt, runway.TerrainType);
        // The file's size has a fourth number, 99, which is ignored.
        Assert.Equal(new Vector3(45f, 1f, 3000f), runway.Size);
        var path = runway.GameObject.GetComponentInChildren<GlidepathController>()!;
        var curve = path.BezierCurves.Single();
        // The file names no section count, so 100 comes from the building code.
        Assert.Equal(100, curve.CurveSections);
        Assert.Equal(["P0", "P1", "P2"], curve.ControlPoints.Select(p => p.Name));
        // The middle of three points on a 2000 m curve falling from 100 m lies at height 50 and z
        // -1000. Neither the curve's own position nor the runway's is added to it.
        Assert.Equal(new Vector3(0f, 50f, -1000f), curve.ControlPoints[1].Transform.Position);
    }

    [Fact]
    public void The_last_runway_of_a_name_is_built_with_the_first_matching_path_of_the_last_entry_that_has_one()
    {
        using var world = new TestWorld();
        // Two entries share the name R. The later one decides the runway's type but has no path G,
        // so the path comes from the earlier one.
        var early = Airstrip("R", 1f, Glidepath("G", Curve("Early", 2000f)));
        var late = Airstrip("R", 3f, Glidepath("Other", Curve("X", 2000f)));
        var (error, root) = Build(File(early, late));
        Assert.Null(error);
        var runway = root.GetComponentInChildren<AirstripController>()!;
        Assert.Equal(AirstripTypeSet.RunwaySmall, runway.RunwayType);
        Assert.Equal("Early", runway.GameObject.GetComponentInChildren<GlidepathCurve>()!.Name);
    }

    /// <summary>
    /// Columns are file text, runway, path and expected reason. The first two rows show that names
    /// are case-sensitive and that a path counts only on its own runway: H exists, but under S.
    /// </summary>
    public static TheoryData<string, string, string, string> Refused => new()
    {
        { File(Airstrip("R", 1f, Glidepath("G", Curve("C", 2000f)))), "r", "G", "no glide path" },
        { File(Airstrip("R", 1f, Glidepath("G", Curve("C", 2000f))), Airstrip("S", 1f, Glidepath("H", Curve("C", 2000f)))), "R", "H", "no glide path" },
        { "{ not json", "R", "G", "not JSON" },
        { "{\"jscenarioname\": \"x\"}", "R", "G", "jscenarioairstrips" },
        { File(Airstrip("R", 1f, Glidepath("G", Curve("C", 120f)))), "R", "G", "too short" },
        { File(Airstrip("R", 1f, Glidepath("G"))), "R", "G", "no curve" },
        { File(WithVector(Airstrip("R", 1f, Glidepath("G", Curve("C", 2000f))), "jairstripposition", new JsonArray(1f, 2f))), "R", "G", "jairstripposition" },
        { File(Without(Airstrip("R", 1f, Glidepath("G", Curve("C", 2000f))), "jairstriptypeset")), "R", "G", "jairstriptypeset" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_file_or_unknown_name_builds_nothing_and_says_why(string text, string airstrip, string glidepath, string reason)
    {
        ErrorNet.Expect(reason);
        using var world = new TestWorld();
        var (error, root) = Build(text, airstrip, glidepath);
        Assert.Contains(reason, error);
        // A refusal must leave the root empty, with no half-built runway under it.
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void A_missing_file_builds_nothing()
    {
        ErrorNet.Expect("Scenario \"Nowhere\": there is no such scenario file");
        using var world = new TestWorld();
        var root = new GameObject("Scenario");
        Assert.NotNull(new ScenarioBuildingJSONHandler().DecodeAirstripGlidepathFromFile("Nowhere", "R", "G", root));
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void The_shipped_first_scenario_builds()
    {
        using var world = new TestWorld();
        // System.IO.File is written out because the static import brings in ScenarioFiles.File
        // under the same short name.
        var text = System.IO.File.ReadAllText(Path.Combine(RepositoryContent.Folder, "scenarios", "SanFrancisco.json"));
        var (error, _) = Build(text, "Runway_City_3_L", "Glidepath_0_easy");
        Assert.Null(error);
    }

    /// <summary>
    /// Changes the entry in place and hands it back, so that it can be nested in a single
    /// expression in the table above.
    /// </summary>
    private static JsonObject WithVector(JsonObject entry, string key, JsonArray value)
    {
        entry[key] = value;
        return entry;
    }

    private static JsonObject Without(JsonObject entry, string key)
    {
        entry.Remove(key);
        return entry;
    }
}

internal static class ContentSourceExtensions
{
    /// <summary>
    /// A plain cast, so a source of another type throws here instead of turning into null.
    /// </summary>
    public static T As<T>(this IContentSource source) where T : class => (T)source;
}
