using Zephrel.Engine;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Missions;

namespace Zephrel.Scenes.Weather;

/// <summary>Registers the sky-dome template of each of the nine skies, "Skies/Sky00" to "Skies/Sky08".</summary>
internal sealed class SkyTemplates : ISceneRegistry
{
    public const string Prefix = "Skies/";

    public static string PathOf(SkySet sky) => Prefix + sky;

    public void Register(World world)
    {
        foreach (var sky in SkyPreset.All)
            world.Templates.Register(PathOf(sky), () => Build(sky));
    }

    /// <summary>A dome with its three lights; the preset is read when the dome is made, so edits show at the next load.</summary>
    public static GameObject Build(SkySet sky)
    {
        var preset = SkyPreset.Load(World.Current.Content, sky);
        var dome = new GameObject(sky.ToString());
        var sun = Light(dome, "DirectionalLightPrimary", preset.Sun);
        var fill = Light(dome, "DirectionalLightAmbient", preset.Fill);
        var aircraft = Light(dome, "DirectionalLightAircraft", preset.Aircraft);
        dome.AddComponent<SkydomeController>(d =>
        {
            d.SkyboxMaterial = preset.Sky;
            d.DirectionalLightPrimary = sun;
            d.DirectionalLightAmbient = fill;
            d.DirectionalLightAircraft = aircraft;
            d.SkydomeQualityConfigs = [.. preset.Quality];
        });
        return dome;
    }

    private static SkyLight Light(GameObject dome, string name, SkyLightRow row)
    {
        var holder = new GameObject(name, dome.Transform);
        holder.Transform.Rotation = Mathx.LookRotation(row.Direction, System.Numerics.Vector3.UnitY);
        return holder.AddComponent<SkyLight>(l =>
        {
            l.Color = row.Color;
            l.Intensity = row.Intensity;
        });
    }
}
