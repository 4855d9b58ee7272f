using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Tools.Fly;

/// <summary>
/// Writes each physics step's tilt, throttle, position, attitude, speed and mass as CSV, with the assist's state
/// (engaged, warning) and the aircraft's height over and distance to the right of the path's ideal point, metres.
/// </summary>
public sealed class FlightTrace : IDisposable
{
    private readonly StreamWriter writer;

    public FlightTrace(string path)
    {
        writer = new StreamWriter(path);
        writer.WriteLine("time,tiltX,tiltY,tiltZ,throttle,x,y,z,pitch,roll,yaw,speed,mass,assist,warning,heightOffset,sideOffset,distance");
    }

    public void Write(AirplaneController airplane, AssistWatch? assist)
    {
        var world = World.Current;
        var tilt = world.Input.Acceleration;
        var p = airplane.Transform.Position;
        var e = airplane.Transform.EulerAngles;
        writer.WriteLine(string.Join(',',
            F(world.Time.Now), F(tilt.X), F(tilt.Y), F(tilt.Z), F(airplane.ThrottleValue),
            F(p.X), F(p.Y), F(p.Z), F(Euler.Signed(e.X)), F(Euler.Signed(e.Z)), F(Euler.Signed(e.Y)),
            F(airplane.SpeedInKmH), F(airplane.AircraftBody.Mass),
            assist?.Engaged == true ? "1" : "0", assist?.Warning == true ? "1" : "0",
            F(assist?.HeightOffset ?? 0f), F(assist?.SideOffset ?? 0f), F(assist?.Distance ?? 0f)));
    }

    private static string F(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    public void Dispose() => writer.Dispose();
}
