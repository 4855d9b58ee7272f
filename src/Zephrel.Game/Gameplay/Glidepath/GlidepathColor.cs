using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

public enum GlidepathColorSet
{
    None = 0,
    Green = 1,
    Yellow = 2,
    Red = 3,
}

public sealed class GlidepathColorConfigs
{
    public GlidepathColorSet glidepathColorSet;
    public Color specificColor;
}

/// <summary>
/// One hint of the glide-path trail. All hints share one material, so colouring one recolours the whole trail.
/// </summary>
public sealed class GlidepathHintController : Component
{
    public List<MeshRenderer> HintRenderers { get; } = [];
    public List<GlidepathColorConfigs> GlidepathColorConfigs { get; } = [];

    public void ToggleHint()
    {
        foreach (var renderer in HintRenderers)
            renderer.GameObject.SetActive(!renderer.GameObject.ActiveSelf);
    }

    public void SetupHintColor(GlidepathColorSet from, GlidepathColorSet to, float t)
    {
        if (HintRenderers.Count == 0 || HintRenderers[0].Material is not { } material)
            return;
        material.Tint = Color.Lerp(GetGlidepathColorFromSet(from), GetGlidepathColorFromSet(to), Math.Clamp(t, 0f, 1f));
    }

    /// <summary>The colour of a set, white when the table has none.</summary>
    public Color GetGlidepathColorFromSet(GlidepathColorSet set)
    {
        foreach (var config in GlidepathColorConfigs)
            if (config.glidepathColorSet == set)
                return config.specificColor;
        return Color.White;
    }
}
