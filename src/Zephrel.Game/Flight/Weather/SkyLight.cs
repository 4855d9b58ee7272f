using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

/// <summary>A directional light of the sky dome; it shines along its object's forward axis.</summary>
public sealed class SkyLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    /// <summary>The light it gives, black when switched off.</summary>
    public Color Contribution => Enabled ? Color * Intensity : Color.Black;
}
