/*
 * Switches the render settings between day and night. Day and Night write the same set of
 * properties, and a property added to one must be added to the other, or its old value would
 * survive the switch. Fog density, cloud cover, rain, flash and tint stay as EngineTestControls
 * last set them.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes.Test;

/// <summary>The test scene's two skies: a clear hazy day and a starry night with lit windows.</summary>
internal static class Sky
{
    public static void Day(RenderSettings r)
    {
        r.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.62f, 0.64f));
        r.SunColor = new Color(1f, 0.95f, 0.85f);
        r.AmbientColor = new Color(0.42f, 0.48f, 0.58f);
        r.FogColor = Color.FromHex("#C4D6E6");
        r.SkyTop = Color.FromHex("#3F86D8");
        r.SkyHorizon = Color.FromHex("#BFD9EE");
        r.SkyBottom = Color.FromHex("#8FA3BD");
        r.CloudColor = Color.White;
        r.StarBrightness = 0f;
        r.SunVisible = true;
        r.NightGlow = 0f;
    }

    public static void Night(RenderSettings r)
    {
        r.SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.5f, -0.8f));
        r.SunColor = new Color(0.16f, 0.2f, 0.3f);
        r.AmbientColor = new Color(0.08f, 0.1f, 0.16f);
        // Equal to SkyHorizon, so distant ground fades into the sky without an edge; change both
        // together.
        r.FogColor = Color.FromHex("#1C2D48");
        r.SkyTop = Color.FromHex("#0B1524");
        r.SkyHorizon = Color.FromHex("#1C2D48");
        r.SkyBottom = Color.FromHex("#0B1524");
        r.CloudColor = Color.FromHex("#2A3F5C");
        r.StarBrightness = 1f;
        r.SunVisible = false;
        r.NightGlow = 1f;
    }
}
