using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

/// <summary>The visuals of one light kind on the light template: a steady part and a flashing part.</summary>
public sealed class AirstripLightObjectConfigs
{
    public AirstripLightSet lightSet;
    public GameObject? lightRoot;
    public List<MeshRenderer> mainMeshes = [];
    public List<MeshRenderer> flashMeshes = [];
}

/// <summary>One runway light. The template holds every kind; an instance keeps its own and destroys the rest.</summary>
public sealed class AirstripLight : Component
{
    public List<AirstripLightObjectConfigs> LightsConfigs { get; } = [];

    public AirstripLightObjectConfigs? LightMainConfigs { get; private set; }

    public void SetupMainLight(AirstripLightSet lightSet)
    {
        foreach (var config in LightsConfigs)
            config.lightRoot?.SetActive(false);
        LightMainConfigs = null;
        foreach (var config in LightsConfigs)
            if (config.lightSet == lightSet)
                LightMainConfigs = config;
        foreach (var config in LightsConfigs)
            if (config != LightMainConfigs && config.lightRoot != null)
                EngineObject.Destroy(config.lightRoot);
        if (LightMainConfigs is not { } main)
            return;
        main.lightRoot?.SetActive(true);
        foreach (var mesh in main.mainMeshes)
            mesh.GameObject.SetActive(true);
        foreach (var mesh in main.flashMeshes)
            mesh.GameObject.SetActive(true);
    }

    public void ToggleLightAnimationMesh(bool on)
    {
        if (LightMainConfigs == null)
            return;
        foreach (var mesh in LightMainConfigs.flashMeshes)
            mesh.GameObject.SetActive(on);
    }
}
