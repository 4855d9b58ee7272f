using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes.Models;

namespace Zephrel.Scenes;

/// <summary>
/// The briefing and gameplay scenes of a mission and the templates the mission's road needs: the loader, the
/// status record, the glide path's check point and hints, and a plain runway light.
/// </summary>
public sealed class MissionScenes : ISceneRegistry
{
    public const string CheckPointTag = "CheckPoint";

    public void Register(World world)
    {
        world.Scenes.Register(BriefingScene.Name, BriefingScene.Build);
        world.Scenes.Register(GameplayScene.Name, GameplayScene.Build);
        var t = world.Templates;
        t.Register(GameplayLoader.TemplatePath + GameplayLoader.TemplateName, MakeLoader);
        t.Register(GameplayStatusController.TemplatePath + GameplayStatusController.TemplateName, () =>
        {
            var status = new GameObject(GameplayStatusController.TemplateName);
            status.AddComponent<GameplayStatusController>();
            return status;
        });
        t.Register("Prefabs/CheckPoint", MakeCheckPoint);
        t.Register("Prefabs/TriangleHint", () => MakeHint("TriangleHint", HintModels.Triangle()));
        t.Register("Prefabs/CircleHint", () => MakeHint("CircleHint", HintModels.Circle()));
        if (!t.Exists("Prefabs/AirstripLight"))
            t.Register("Prefabs/AirstripLight", () => new GameObject("AirstripLight"));
    }

    private static MissionValues Values => MissionValues.Load(World.Current.Content);

    private static GameObject MakeLoader()
    {
        var values = Values;
        var loader = new GameObject(GameplayLoader.TemplateName);
        loader.AddComponent<GameplayLoader>(l => l.LightLayoutsForRunway = values.LightLayouts);
        return loader;
    }

    // The check point is a thin trigger slab across the path, wider than any excursion that does not fail.
    private static GameObject MakeCheckPoint()
    {
        var size = Values.CheckPoint;
        var point = new GameObject("CheckPoint") { Tag = CheckPointTag };
        point.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(size.Width, size.Height, size.Thickness);
        });
        return point;
    }

    // Every hint shares one material, so colouring the first recolours the whole trail.
    private static Material? hintMaterial;

    // Read once per world: a mission makes dozens of hints.
    private static float? hintHiddenWithin;

    static MissionScenes() => World.Disposed += () => (hintMaterial, hintHiddenWithin) = (null, null);

    private static GameObject MakeHint(string name, Mesh mesh)
    {
        var material = hintMaterial ??= new Material { Tint = new Color(0.2f, 0.9f, 0.4f), Unlit = true, DoubleSided = true, Fogged = false };
        var hint = new GameObject(name);
        var hiddenWithin = hintHiddenWithin ??= Values.HintHiddenWithin;
        var renderer = new GameObject("Mesh", hint.Transform).AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.CastsShadow = false;
            r.MinDistance = hiddenWithin;
        });
        hint.AddComponent<GlidepathHintController>(h =>
        {
            h.HintRenderers.Add(renderer);
            h.GlidepathColorConfigs.Add(new GlidepathColorConfigs { glidepathColorSet = GlidepathColorSet.Green, specificColor = new Color(0.2f, 0.9f, 0.4f) });
            h.GlidepathColorConfigs.Add(new GlidepathColorConfigs { glidepathColorSet = GlidepathColorSet.Yellow, specificColor = new Color(1f, 0.85f, 0.2f) });
            h.GlidepathColorConfigs.Add(new GlidepathColorConfigs { glidepathColorSet = GlidepathColorSet.Red, specificColor = new Color(1f, 0.25f, 0.2f) });
        });
        return hint;
    }
}
