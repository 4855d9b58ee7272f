using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>How the judges read the aircraft's place on the glide path: its cockpit anchor and current check point.</summary>
public static class MissionAircraft
{
    /// <summary>World position of the cockpit anchor, which the judges and the path measure, not the origin.</summary>
    public static Vector3 Position(this AirplaneController airplane) => airplane.CameraParentInternal.Position;

    public static GlidepathNavigator? Navigator(this AirplaneController airplane) =>
        airplane.GetComponent<GlidepathNavigator>() ?? airplane.GameObject.GetComponentInChildren<GlidepathNavigator>(includeInactive: true);

    public static Vector3 IdealPosition(this GlidepathController path, AirplaneController airplane, GlidepathNavigator? navigator, AirstripController airstrip) =>
        path.GetIdealPosition(airplane.Position(), navigator?.CurrentPathPoint, airplane.Transform.Position, airstrip.Transform.Position);
}
