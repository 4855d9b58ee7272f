using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Keeps the water's tint on the colour of the sky above it, so the sea darkens at night and greys in a storm.</summary>
public sealed class WaterSurface : Component
{
    /// <summary>The shared water material of the scenery.</summary>
    public Material? Material { get; set; }

    /// <summary>How much of the sky's colour the water takes, 0 to 1.</summary>
    public float SkyShare { get; set; } = 0.45f;

    protected override void OnLateFrame()
    {
        if (Material == null)
            return;
        var render = World.Current.Render;
        var sky = Color.Lerp(render.SkyHorizon, render.SkyTop, 0.4f);
        // Sky colours are dim at night and bright by day; the tint follows them but never darkens past a quarter.
        var light = MathF.Max(0.25f, (sky.R + sky.G + sky.B) / 3 * 1.5f);
        var tint = Color.Lerp(Color.White * MathF.Min(light, 1.1f), sky * 1.4f, SkyShare);
        Material.Tint = tint with { A = 1 };
    }
}
