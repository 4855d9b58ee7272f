using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Tools.Fly;

/// <summary>Writes each physics step's tilt, throttle, position, attitude, speed and mass as CSV.</summary>
public sealed class FlightTrace : IDisposable
{
    private readonly StreamWriter writer;

    public FlightTrace(string path)
    {
        writer = new StreamWriter(path);
        writer.WriteLine("time,tiltX,tiltY,tiltZ,throttle,x,y,z,pitch,roll,yaw,speed,mass");
    }

    public void Write(AirplaneController airplane)
    {
        var world = World.Current;
        var tilt = world.Input.Acceleration;
        var p = airplane.Transform.Position;
        var e = airplane.Transform.EulerAngles;
        writer.WriteLine(string.Join(',',
            F(world.Time.Now), F(tilt.X), F(tilt.Y), F(tilt.Z), F(airplane.ThrottleValue),
            F(p.X), F(p.Y), F(p.Z), F(Euler.Signed(e.X)), F(Euler.Signed(e.Z)), F(Euler.Signed(e.Y)),
            F(airplane.SpeedInKmH), F(airplane.AircraftBody.Mass)));
    }

    private static string F(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    public void Dispose() => writer.Dispose();
}
