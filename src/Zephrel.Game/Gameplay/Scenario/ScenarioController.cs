using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

/// <summary>Which materials a scenery mesh wears by day and by night.</summary>
public sealed class DaytimeMesh
{
    public MeshRenderer? meshRenderer;
    public Material? dayMaterial;
    public Material? nightMaterial;
}

/// <summary>Root of every scenario scene: its name, where the sky dome sits, and the meshes that change by time of day.</summary>
public sealed class ScenarioController : Component
{
    public string ScenarioName { get; set; } = "";
    public List<DaytimeMesh> DaytimeMeshes { get; } = [];
    public Vector3 SkyPosition { get; set; }
    public Vector3 SkyScale { get; set; } = Vector3.One;

    public void SetupSkydome(Transform skyTransform)
    {
        skyTransform.Position = SkyPosition;
        skyTransform.LocalScale = SkyScale;
    }

    /// <summary>Night materials when <paramref name="night"/>, day materials otherwise.</summary>
    public void SetupDaytime(bool night)
    {
        foreach (var mesh in DaytimeMeshes)
        {
            var material = night ? mesh.nightMaterial : mesh.dayMaterial;
            if (mesh.meshRenderer != null && material != null)
                mesh.meshRenderer.Material = material;
        }
    }
}
