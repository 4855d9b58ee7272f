/*
 * Builds the scene tree root, runway, glide path, curve, point from records that
 * ScenarioFileReader has already checked. BuildAirstrip comes first, because BuildGlidepath hangs
 * its path under the runway object it returns. Nothing is validated here.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

/// <summary>Turns checked scenario entries into scene objects. Poses are world values, applied after parenting.</summary>
public static class ScenarioObjects
{
    public static AirstripController BuildAirstrip(ScenarioAirstrip entry, GameObject scenarioRoot)
    {
        var runwayObject = new GameObject(entry.Pose.Name, scenarioRoot.Transform);
        var runway = runwayObject.AddComponent<AirstripController>();
        Place(runwayObject, entry.Pose);
        runway.Size = entry.ColliderSize;
        runway.TerrainType = entry.Terrain;
        runway.RunwayType = entry.Type;
        return runway;
    }

    public static GlidepathController BuildGlidepath(ScenarioGlidepath entry, GameObject runway)
    {
        var pathObject = new GameObject(entry.Name, runway.Transform);
        // The file gives a glide path a name but no pose, so it sits exactly on its runway.
        pathObject.Transform.LocalPosition = Vector3.Zero;
        pathObject.Transform.LocalRotation = Quaternion.Identity;
        foreach (var curve in entry.Curves)
        {
            var curveObject = new GameObject(curve.Pose.Name, pathObject.Transform);
            // Placed before its points exist: moving the parent later would carry the points away
            // from their world poses.
            Place(curveObject, curve.Pose);
            curveObject.AddComponent<GlidepathCurve>(c => c.CurveSections = ScenarioBuildingJSONHandler.CurveSections);
            foreach (var point in curve.Points)
                Place(new GameObject(point.Name, curveObject.Transform), point);
        }
        // Added last, when the curves and points below it are complete.
        return pathObject.AddComponent<GlidepathController>();
    }

    private static void Place(GameObject target, ScenarioPose pose) =>
        target.Transform.SetPositionAndRotation(pose.Position, Euler.ToQuaternion(pose.Rotation));
}
