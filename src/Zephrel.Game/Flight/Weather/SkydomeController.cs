using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

/// <summary>
/// A mission's sky: sets the sky, ambient light and fog, and keeps its three directional lights (sun, fill and the
/// aircraft's own light) switched as its quality row says, every frame, whatever else touched them.
/// </summary>
public sealed class SkydomeController : Component
{
    public SkyBox? SkyboxMaterial { get; set; }

    public SkyLight? DirectionalLightPrimary { get; set; }
    public SkyLight? DirectionalLightAmbient { get; set; }
    public SkyLight? DirectionalLightAircraft { get; set; }

    public List<SkydomeQualityConfigs> SkydomeQualityConfigs { get; set; } = [];

    /// <summary>The row chosen at set-up; null until then, or when the dome has none for the quality.</summary>
    public SkydomeQualityConfigsSet? QualityConfigs { get; private set; }

    /// <summary>Called right after the dome is created; every device counts as high quality.</summary>
    public void SetupSkydomeFromSettings() =>
        SetupSkydomeFromQuality(QualitySettingsController.IsDeviceHigh ? QualitySet.High : QualitySet.Low);

    public void SetupSkydomeFromQuality(QualitySet quality)
    {
        var row = SkydomeQualityConfigs.Find(r => r.QualitySet == quality);
        if (row == null)
            return;
        QualityConfigs = row.SkydomeConfigsSet;
        var render = World.Current.Render;
        render.AmbientColor = QualityConfigs.AmbientColor;
        render.FogDensity = QualityConfigs.UseFog ? QualityConfigs.FogDensity : 0f;
        render.FogColor = QualityConfigs.FogColor;
        ApplyLights();
    }

    protected override void OnStart() => SkyboxMaterial?.ApplyTo(World.Current.Render);

    protected override void OnFrame()
    {
        if (QualityConfigs != null)
            ApplyLights();
    }

    private void ApplyLights()
    {
        var row = QualityConfigs!;
        SetEnabled(DirectionalLightPrimary, row.UsePrimaryLighting);
        SetEnabled(DirectionalLightAmbient, row.UseSecondaryLighting);
        SetEnabled(DirectionalLightAircraft, row.UseAircraftLighting);
        if (DirectionalLightAircraft != null)
            DirectionalLightAircraft.Shadows = row.AircraftLightingCastsShadows ? LightShadows.Soft : LightShadows.None;

        // The renderer has one sun: the primary light, with the fill light added to the ambient.
        var render = World.Current.Render;
        if (DirectionalLightPrimary != null)
        {
            render.SunColor = DirectionalLightPrimary.Contribution;
            render.SunDirection = DirectionalLightPrimary.Transform.Forward;
        }
        var fill = DirectionalLightAmbient?.Contribution ?? Color.Black;
        var ambient = row.AmbientColor;
        render.AmbientColor = new Color(ambient.R + fill.R, ambient.G + fill.G, ambient.B + fill.B, ambient.A);
    }

    private static void SetEnabled(SkyLight? light, bool enabled)
    {
        if (light != null)
            light.Enabled = enabled;
    }
}
