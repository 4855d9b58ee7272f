/*
 * Loads the engine test scene into a world of its own for each test and checks what ticks and key
 * presses do to it. The constructor registers the game and loads the scene, and Dispose ends the
 * world, since xUnit builds a new instance for each test. Tests then advance time through Run,
 * send keys through Tap, and read the renderers, camera, sky settings or the Flyer object.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;
using Zephrel.Scenes.Test;

namespace Zephrel.Game.Tests.Test;

public sealed class EngineTestSceneTests : IDisposable
{
    private readonly World world;

    public EngineTestSceneTests()
    {
        world = new World(new WorldServices { Seed = 3 });
        GameSetup.Register(world);
        world.Scenes.LoadNow(EngineTestRegistry.SceneName);
    }

    public void Dispose() => world.Dispose();

    private void Run(float seconds) => world.Run(seconds);

    private void Tap(Key key) => world.Tap(key);

    [Fact]
    public void Every_mesh_fits_the_16_bit_index_and_has_a_normal_and_colour_per_vertex()
    {
        // A tick of zero length runs a frame without moving scene time on.
        world.Tick(0f);
        Assert.NotEmpty(world.Render.Renderers);
        foreach (var r in world.Render.Renderers)
        {
            var mesh = r.Mesh!;
            Assert.InRange(mesh.Positions.Length, 3, Mesh.MaxVertices);
            Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
            Assert.Equal(mesh.Positions.Length, mesh.Colors.Length);
            // Indices count from zero, so a mesh of 4 positions may use 0 to 3.
            Assert.All(mesh.Indices, i => Assert.True(i < mesh.Positions.Length));
        }
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void The_airliner_circles_overhead_at_its_height_and_radius()
    {
        Run(6f);
        var flyer = world.FindByName("Flyer")!.Transform.Position;
        Assert.Equal(220f, flyer.Y, 0);
        Assert.InRange(new Vector2(flyer.X, flyer.Z).Length(), 890f, 910f);
        // Measured from +X towards +Z, so the range also fixes the starting point and the
        // direction of flight: 75 * 6 / 900 = 0.5.
        var angle = MathF.Atan2(flyer.Z, flyer.X);
        // 75 m/s on a 900 m circle for 6 s is a little over half a radian.
        Assert.InRange(angle, 0.45f, 0.55f);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void Keys_change_the_sky_and_escape_quits()
    {
        Run(0.1f);
        var fog = world.Render.FogDensity;
        Tap(Key.N);
        Assert.Equal((1f, 1f, false), (world.Render.NightGlow, world.Render.StarBrightness, world.Render.SunVisible));
        Tap(Key.F);
        Assert.NotEqual(fog, world.Render.FogDensity);
        Tap(Key.R);
        Assert.True(world.Render.RainIntensity > 0f);
        Tap(Key.N);
        Assert.Equal(0f, world.Render.NightGlow);
        Assert.False(world.QuitRequested);
        Tap(Key.Escape);
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void Arrows_move_the_panels_focus_while_it_is_shown_and_orbit_the_view_once_it_is_hidden()
    {
        Run(0.1f);
        var camera = Camera.Main!.Transform;
        // Holds the key for half a second and returns how far the camera moved, including a short
        // run after release.
        Vector3 Orbit(Key key)
        {
            var before = camera.Position;
            world.Input.PressKey(key);
            Run(0.5f);
            world.Input.ReleaseKey(key);
            Run(0.05f);
            return camera.Position - before;
        }
        Assert.True(Orbit(Key.Down).Length() < 1f, "the panel's focus took the arrow");
        Tap(Key.G);
        Assert.False(world.FindByName("WidgetGallery") != null);
        Assert.True(Orbit(Key.Left).Length() > 50f, "the hidden panel left the arrow to the view");
    }

    [Fact]
    public void The_chase_view_links_the_camera_to_the_body_it_follows()
    {
        Run(0.1f);
        var camera = Camera.Main!;
        Assert.Null(camera.FollowedBody);
        Tap(Key.V);
        Assert.Same(world.FindByName("Flyer")!.GetComponent<RigidBody>(), camera.FollowedBody);
        // At 75 m/s the flyer covers about 75 units in this second, so the distance is measured
        // while the body is moving.
        Run(1f);
        var distance = Vector3.Distance(camera.Transform.Position, camera.FollowedBody!.Position);
        Assert.InRange(distance, 30f, 161f);
    }
}
