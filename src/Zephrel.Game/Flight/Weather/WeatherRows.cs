using Zephrel.Engine;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Flight.Weather;

/// <summary>Which sky-dome template a <see cref="SkySet"/> uses; the template path is under the world's templates.</summary>
public sealed record SkyConfigs(SkySet SkySet, string SkydomeTemplate);

/// <summary>The shadow of one licence's aircraft: its material and the ground it covers, in metres.</summary>
public sealed record ShadowConfigs(LicenseSet LicenseSet, Material ShadowMaterial, float ShadowProjectorSize)
{
    /// <summary>The aircraft's outline seen from above, one metre across.</summary>
    public Mesh? ShadowShape { get; init; }
}

/// <summary>A fixed weather for a developer harness; nothing in the game reads it.</summary>
public sealed record WeatherConfiguration(
    float WindZoneBottom, float WindZoneTop, float WindMagnitude, float TurbulenceMagnitude, float TurbulenceDelay, float TurbulenceDuration);

/// <summary>The sprite by which the mission board shows a weather icon.</summary>
public sealed record WeatherIconUISet(WeatherIconSet WeatherIconSet, string WeatherIcon);
