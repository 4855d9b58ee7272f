using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>Jitters a scene object by whole metres every frame, never below its resting x and y, with z held at 0.</summary>
public sealed class ShakeTransform : Component
{
    private Vector3 rest;

    public Transform? Target { get; set; }

    protected override void OnEnable()
    {
        Target ??= Transform;
        rest = Target.LocalPosition;
    }

    protected override void OnFrame()
    {
        var random = World.Current.Random;
        Target!.LocalPosition = new Vector3(rest.X + random.Range(0, 10), rest.Y + random.Range(0, 10), 0);
    }
}
