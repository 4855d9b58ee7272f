using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes.Models;

namespace Zephrel.Scenes.Weather;

/// <summary>
/// Flies or rolls an outside model straight ahead for the showcase scenes and keeps a chase camera on it, doing the
/// weather's per-step work that the mission's coordinator does in a flight.
/// </summary>
internal sealed class ShowcaseDriver : Component
{
    public AircraftModel Model { get; set; } = null!;
    public WeatherController Weather { get; set; } = null!;
    public Transform Camera { get; set; } = null!;

    /// <summary>km/h at the start.</summary>
    public float Speed { get; set; } = 250f;

    /// <summary>km/h lost per second (a roll-out).</summary>
    public float Deceleration { get; set; }

    public TerrainTypeSet Terrain { get; set; } = TerrainTypeSet.None;
    public bool GearFailure { get; set; }

    /// <summary>Where the camera sits relative to the aircraft, in its length.</summary>
    public Vector3 CameraOffset { get; set; } = new(-0.9f, 0.35f, -1.3f);

    protected override void OnStart()
    {
        if (Terrain != TerrainTypeSet.None)
            Model.Effects.ApplyTouchdown(Terrain, GearFailure);
        Weather.StartWeatherBehaviour();
    }

    protected override void OnPhysicsStep()
    {
        var root = Model.Root.Transform;
        Speed = MathF.Max(0f, Speed - Deceleration * Time.Delta);
        root.Position += Vector3.UnitZ * (Speed / 3.6f * Time.Delta);
        Weather.UpdateWeather(root.Forward, null, 20000f, root.Position.Y, Terrain != TerrainTypeSet.None);
        Weather.UpdateRain(Camera, Speed);
        Weather.UpdateLighting(Camera);
    }

    protected override void OnFrame() =>
        Model.Effects.UpdateEffects(Speed, 200f, 280f, Terrain, GearFailure);

    protected override void OnLateFrame()
    {
        var root = Model.Root.Transform;
        var length = Model.Shape.Length;
        Camera.Position = root.Position + CameraOffset * length;
        Camera.LookAt(root.Position + Vector3.UnitZ * (length * 0.1f));
        Weather.UpdateShadow(root.Position, root.EulerAngles);
    }
}
