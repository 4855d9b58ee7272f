using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>A speed lunge of the camera kept on the rig for later use; nothing starts it, enabling only clears it.</summary>
public sealed class CameraSpeedEffect : Component
{
    /// <summary>Metres the camera would move at the peak.</summary>
    public Vector3 MovementOffset { get; set; }

    /// <summary>Seconds out.</summary>
    public float FirstDuration { get; set; }

    /// <summary>Seconds back.</summary>
    public float SecondDuration { get; set; }

    public float Elapsed { get; private set; }

    protected override void OnEnable() => Elapsed = 0;
}
