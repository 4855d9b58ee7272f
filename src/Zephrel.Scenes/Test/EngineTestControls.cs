using Zephrel.Engine;

namespace Zephrel.Scenes.Test;

/// <summary>
/// Keys that change the test scene, each logged so a scripted run can tell that it arrived:
/// N night, F fog, R rain, L lightning, K cloud, T screen tint, V chase view, G the widget panel, Space sparks
/// and a chime, P pause, Esc quits.
/// </summary>
internal sealed class EngineTestControls : Component
{
    private static readonly float[] FogSteps = [0.00008f, 0.0004f, 0.000015f];
    private static readonly float[] CloudSteps = [0.3f, 0.7f, 1f, 0f];

    /// <summary>How fast a lightning flash fades, per second.</summary>
    private const float FlashFade = 4f;

    private bool night;
    private int fog;
    private int cloud;

    public RigidBody? Flyer { get; set; }

    /// <summary>The widget panel that G shows and hides.</summary>
    public GameObject? Gallery { get; set; }

    protected override void OnStart() => Sky.Day(World.Current.Render);

    protected override void OnFrame()
    {
        var world = World.Current;
        var input = world.Input;
        var render = world.Render;
        render.Flash = MathF.Max(0f, render.Flash - FlashFade * world.Time.RealDelta);
        if (input.WasPressed(Key.N))
        {
            night = !night;
            if (night) Sky.Night(render); else Sky.Day(render);
            Report(night ? "night" : "day");
        }
        if (input.WasPressed(Key.F))
        {
            fog = (fog + 1) % FogSteps.Length;
            render.FogDensity = FogSteps[fog];
            Report($"fog {fog}");
        }
        if (input.WasPressed(Key.K))
        {
            cloud = (cloud + 1) % CloudSteps.Length;
            render.CloudCover = CloudSteps[cloud];
            Report($"cloud {render.CloudCover:0.0}");
        }
        if (input.WasPressed(Key.R))
        {
            render.RainIntensity = render.RainIntensity > 0f ? 0f : 0.8f;
            Report(render.RainIntensity > 0f ? "rain on" : "rain off");
        }
        if (input.WasPressed(Key.L))
        {
            render.Flash = 1f;
            Report("lightning");
        }
        if (input.WasPressed(Key.T))
        {
            render.ScreenTint = render.ScreenTint.A > 0f ? Color.Clear : new Color(0.04f, 0.08f, 0.14f, 0.5f);
            Report(render.ScreenTint.A > 0f ? "tint on" : "tint off");
        }
        if (input.WasPressed(Key.V))
        {
            world.FindObjectOfType<OrbitCamera>()?.ToggleChase();
            Report("chase view");
        }
        if (input.WasPressed(Key.G) && Gallery.Exists())
        {
            Gallery!.SetActive(!Gallery.ActiveSelf);
            Report(Gallery.ActiveSelf ? "panel shown" : "panel hidden");
        }
        if (input.WasPressed(Key.Space))
        {
            Flyer?.GetComponent<CircuitFlyer>()?.Burst();
            Report("sparks");
        }
        if (input.WasPressed(Key.P))
        {
            world.Time.Scale = world.Time.Scale < 0.01f ? 1f : 1e-5f;
            Report(world.Time.Scale < 0.01f ? "paused" : "running");
        }
        if (input.WasPressed(MouseButton.Left))
            Report("click");
        if (input.WasPressed(Key.Escape))
            world.RequestQuit();
    }

    private static void Report(string what) => World.Current.Log.Info($"EngineTest: {what}");
}
