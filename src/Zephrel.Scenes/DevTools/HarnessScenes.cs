/*
 * Registers a template for the configuration holder and one builder for each test scene;
 * registration only stores the lambdas, so a builder runs when its scene is built. GameSetup
 * creates this class by reflection and calls Register along with the other registries. The
 * builders share three helpers: Viewer places and aims a camera, Lit sets up the weather, and
 * ShowText makes a camera and a full-screen text page for checks that only have words to show.
 * Free flight also puts AboveGround on its camera, which replaces the starting height and aim when
 * the component starts.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Scenes.Models;

namespace Zephrel.Scenes;

/// <summary>
/// The developer test scenes: the animator check on an aircraft model, the editor-dictionary viewer, the cipher
/// check, the developer configuration holder, and a free-flight camera over each scenery ("FreeFlight/NAME").
/// </summary>
public sealed class HarnessScenes : ISceneRegistry
{
    /// <summary>
    /// Joined directly to a scenery name to form the scene name, so the trailing slash is part of
    /// the key.
    /// </summary>
    public const string FreeFlightPrefix = "FreeFlight/";

    public void Register(World world)
    {
        world.Templates.Register(PlayerPrefsConfigController.TemplatePath, () =>
        {
            var go = new GameObject("InGameConfigs");
            go.AddComponent<PlayerPrefsConfigController>();
            return go;
        });
        world.Scenes.Register("AnimationTest", _ => BuildAnimationTest());
        world.Scenes.Register("DictionaryTest", _ => BuildDictionaryTest());
        world.Scenes.Register("CipherTest", _ => BuildCipherTest());
        world.Scenes.Register("ConfigTest", _ => BuildConfigTest());
        // The foreach variable is new on each pass, so each lambda keeps its own scenery name and
        // still builds the right one when it is called long after the loop has ended.
        foreach (var name in SceneryNames.All)
            world.Scenes.Register(FreeFlightPrefix + name, _ => BuildFreeFlight(name));
    }

    /// <summary>An aircraft model whose gear and flaps the tester holds down.</summary>
    private static void BuildAnimationTest()
    {
        var model = AircraftLooks.Current.Build("LicenseB");
        model.Root.Transform.Position = new Vector3(0, 40, 0);
        var tester = model.Root.AddComponent<AnimationTestController>(t => t.TargetAnimator = model.Animator);
        tester.BoolKeys.Add(new AnimatorKeyBool { KeyName = AircraftModelAnimator.ForceGearDown, KeyValue = true });
        tester.BoolKeys.Add(new AnimatorKeyBool { KeyName = AircraftModelAnimator.ForceFlapsDown, KeyValue = true });
        Viewer(new Vector3(-60, 55, -70), model.Root.Transform.Position);
        Lit(SkySet.Sky01);
    }

    private static void BuildDictionaryTest()
    {
        // Fills each dictionary with known entries before StampAll runs, because the text it
        // returns is what the page shows. The third dictionary needs a live GameObject as its
        // value, so an empty one is made for it.
        var tester = new GameObject("DictionaryTester").AddComponent<EditorDictionaryTester>();
        tester.SsDic["runway"] = "Runway_City_3_L";
        tester.SsDic["glidepath"] = "Glidepath_0_easy";
        tester.SfDic["flapsMass"] = 1.05f;
        tester.SfDic["stallMass"] = 1.45f;
        tester.SgDic["viewer"] = new GameObject("Viewer");
        ShowText("Editor dictionaries", tester.StampAll());
    }

    private static void BuildCipherTest()
    {
        // The count is taken before the check runs so that only the lines logged from then on are
        // shown. With 10 entries before and 13 after, the loop prints entries 10, 11 and 12. If
        // the log is shorter afterwards than before, the Min starts the loop at its end and the
        // page stays empty instead of the index running out of range.
        var before = World.Current.Log.Recent.Count;
        TestWP8Cryptography.RunCheck();
        var log = World.Current.Log.Recent;
        var lines = new System.Text.StringBuilder();
        for (var i = Math.Min(before, log.Count); i < log.Count; i++)
            lines.Append(log[i].Message).Append('\n');
        ShowText("Cipher check", lines.ToString());
    }

    private static void BuildConfigTest()
    {
        // A null controller is turned into a readable message, so the scene still opens when no
        // configuration holder can be had. The values are read once here; later changes to them do
        // not reach the page.
        var config = PlayerPrefsConfigController.MainController;
        ShowText("Developer configuration", config == null ? "no configuration template" :
            $"SimulationMode {config.SimulationMode}\nAircraftModel {config.AircraftModel}\nEngineFailure {config.EngineFailure}\nGearFailure {config.GearFailure}\nRain {config.Rain}");
    }

    /// <summary>The scenery under a clear sky, and a camera to fly over it with the mouse and W/A/S/D, Q and E.</summary>
    private static void BuildFreeFlight(string name)
    {
        SceneryScenes.Build(name);
        // This position and aim are only a start: AboveGround keeps X and Z but resets the height
        // from the ground below, then aims the camera again.
        var camera = Viewer(new Vector3(0, 1500, -2500), new Vector3(0, 0, 0));
        camera.AddComponent<CameraFlyThroughController>(c => c.NormalMoveSpeed = 120f);
        camera.AddComponent<AboveGround>();
        Lit(SkySet.Sky00);
        var ui = UiFactory.Root("Help", depth: 10);
        UiFactory.Label(ui, "Keys", $"{name}: mouse turns, W A S D move, Q E climb and sink, Shift fast, Control slow, C frees the cursor", 24, UiTheme.Paper)
            .At(UiAnchor.BottomLeft, 20, 20);
    }

    /// <summary>
    /// The position must be set before LookAt, since the direction is worked out from where the
    /// camera stands.
    /// </summary>
    private static GameObject Viewer(Vector3 position, Vector3 target)
    {
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.Near = 0.5f; c.Far = 40000f; });
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        return camera;
    }

    private static void Lit(SkySet sky)
    {
        // Both wind and turbulence maxima are zero, and each wind zone range has equal ends (100
        // and 300), so these inputs leave no spread and the test views get the same settings on
        // each run. Only the sky differs between callers.
        var weather = Weather.WeatherRig.Build();
        weather.Setup(new WeatherConfigs
        {
            SkySet = sky,
            WindZoneBottomRangeMin = 100,
            WindZoneBottomRangeMax = 100,
            WindZoneTopRangeMin = 300,
            WindZoneTopRangeMax = 300,
            WeatherIconSetName = "Sun",
        }, windMagnitudeMax: 0, turbulenceMagnitudeMax: 0, LicenseSet.LicenseC);
    }

    private static void ShowText(string title, string text)
    {
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        var ui = UiFactory.Root("Harness", depth: 10);
        UiFactory.Rect(ui, "Back", 100, 100, UiTheme.Night).Fill();
        UiFactory.Label(ui, "Title", title, 48, UiTheme.Amber).At(UiAnchor.TopLeft, 60, -50);
        UiFactory.Paragraph(ui, "Text", text, 1700, 30, UiTheme.Paper).At(UiAnchor.TopLeft, 60, -140);
    }
}

/// <summary>Lifts the free-flight camera to a fixed height over the ground below it once the scenery stands.</summary>
public sealed class AboveGround : Component
{
    /// <summary>Metres above the ground.</summary>
    public float Height { get; set; } = 400f;

    /// <summary>
    /// The ray starts at a height of 10,000 and runs 20,000 straight down, so it covers ground
    /// between 10,000 and -10,000. Ground at 300 puts the camera at 700 with the default Height. If
    /// nothing is hit, the camera keeps the height it was given.
    /// </summary>
    protected override void OnStart()
    {
        var p = Transform.Position;
        if (World.Current.Physics.Raycast(new Vector3(p.X, 10_000f, p.Z), -Vector3.UnitY, 20_000f, out var hit))
            Transform.Position = new Vector3(p.X, hit.Point.Y + Height, p.Z);
        // Aims at a point above or below the world origin that lies Height lower than the camera,
        // whether or not the ray hit. From (0, 700, -2500) the target is (0, 300, 0), a gentle
        // downward look of about 9 degrees.
        Transform.LookAt(new Vector3(0, Transform.Position.Y - Height, 0));
    }
}
