using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

/// <summary>What the sky itself looks like: its gradient, the sun's disc, clouds, stars and lit windows.</summary>
public sealed record SkyBox
{
    public Color Top { get; init; } = Color.FromHex("#3F86D8");
    public Color Horizon { get; init; } = Color.FromHex("#BFD9EE");
    public Color Bottom { get; init; } = Color.FromHex("#8FA3BD");

    /// <summary>0 clear to 1 overcast.</summary>
    public float CloudCover { get; init; } = 0.3f;

    public Color CloudColor { get; init; } = Color.White;

    /// <summary>0 to 1.</summary>
    public float StarBrightness { get; init; }

    public bool SunVisible { get; init; } = true;

    /// <summary>0 to 1: how much windows and lamps glow.</summary>
    public float NightGlow { get; init; }

    public void ApplyTo(RenderSettings render)
    {
        render.SkyTop = Top;
        render.SkyHorizon = Horizon;
        render.SkyBottom = Bottom;
        render.CloudCover = CloudCover;
        render.CloudColor = CloudColor;
        render.StarBrightness = StarBrightness;
        render.SunVisible = SunVisible;
        render.NightGlow = NightGlow;
    }
}
