using System.Numerics;

namespace Zephrel.Engine;

/// <summary>The light, sky and haze of the world, set by the scene's weather and sky.</summary>
public sealed class RenderSettings
{
    public List<Camera> Cameras { get; } = [];

    /// <summary>Every enabled mesh renderer, for the host to draw.</summary>
    public List<MeshRenderer> Renderers { get; } = [];

    public List<ParticleSystem> ParticleSystems { get; } = [];

    public List<TrailRenderer> Trails { get; } = [];

    /// <summary>Direction the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);
    public Color AmbientColor { get; set; } = new(0.45f, 0.5f, 0.6f);

    public Color FogColor { get; set; } = new(0.72f, 0.8f, 0.88f);

    /// <summary>Exponential-squared fog density per metre.</summary>
    public float FogDensity { get; set; } = 0.00008f;

    public Color SkyTop { get; set; } = Color.FromHex("#3F86D8");
    public Color SkyHorizon { get; set; } = Color.FromHex("#BFD9EE");
    public Color SkyBottom { get; set; } = Color.FromHex("#8FA3BD");

    /// <summary>0 (none) to 1 (overcast).</summary>
    public float CloudCover { get; set; } = 0.3f;

    public Color CloudColor { get; set; } = Color.White;

    /// <summary>0 to 1; stars show at night.</summary>
    public float StarBrightness { get; set; }

    /// <summary>Shows the sun's disc.</summary>
    public bool SunVisible { get; set; } = true;

    /// <summary>0 to 1: how much lit windows and lamps glow.</summary>
    public float NightGlow { get; set; }

    /// <summary>A lightning flash, 0 to 1, decays each frame.</summary>
    public float Flash { get; set; }

    /// <summary>Rain streaks, 0 (none) to 1 (storm).</summary>
    public float RainIntensity { get; set; }

    /// <summary>A full-screen colour over everything (fades), alpha 0 for none.</summary>
    public Color ScreenTint { get; set; } = Color.Clear;

    /// <summary>Screen-space shake offset in pixels at 1080 high.</summary>
    public Vector2 ScreenShake { get; set; }
}
