using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Where a picture of a scenery is taken from: far out at the start of the first approach, or on short final.</summary>
public static class SceneryViewpoints
{
    public const string FarOut = "far";
    public const string ShortFinal = "final";

    /// <summary>Eye and target in the scenery's main runway's frame; null when it has no runway with a path.</summary>
    public static (Vector3 Eye, Vector3 Target)? Of(SceneryPlan plan, string view)
    {
        if (plan.MainRunway is not { Paths.Count: > 0 } runway || runway.Paths[0].ControlPoints.Count < 2)
            return null;
        var path = runway.Paths[0];
        return view switch
        {
            // Just behind the start of the approach, looking down the path: the whole place lies ahead.
            FarOut => (path.At(0) - Vector3.Normalize(path.At(0.1f) - path.At(0)) * 300 + Vector3.UnitY * 40, path.At(0.45f)),
            ShortFinal => (runway.Threshold - runway.Forward * 1100 + Vector3.UnitY * 62, runway.Threshold + runway.Forward * 500),
            _ => null,
        };
    }

    /// <summary>Adds a camera at the viewpoint to the running world.</summary>
    public static Camera? Place(string scenery, string view)
    {
        var world = Engine.World.Current;
        if (Of(SceneryMeshes.For(scenery, world.Content, world.Log).Plan, view) is not var (eye, target))
            return null;
        var go = new GameObject($"{scenery} {view} view");
        go.Transform.Position = eye;
        go.Transform.LookAt(target);
        return go.AddComponent<Camera>(c =>
        {
            c.Far = 60000;
            c.Near = 1;
            c.Depth = 100;
        });
    }
}
