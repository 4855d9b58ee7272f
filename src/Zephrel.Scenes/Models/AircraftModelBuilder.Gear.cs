/*
 * Builds the nose leg and two main legs with their wheels, and registers them with the animator
 * that folds them. Each leg is its own object under the swinging hull, with its origin at the top
 * of the strut, so turning it swings the whole leg about that point. Unlike the hinged surfaces,
 * its faces are drawn in the leg's own space, in the extended position.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

public sealed partial class AircraftModelBuilder
{
    private float WheelRadius => MathF.Max(0.3f, shape.GearHeight * 0.16f);

    /// <summary>Top of a main leg; side -1 is left, +1 right.</summary>
    private Vector3 MainGearPosition(int side) => new(
        side * MathF.Max(Radius * 0.85f, HalfSpan * 0.14f),
        shape.WingHeight * Radius,
        shape.WingRootLeadingEdge - shape.RootChord * 0.62f);

    private void AddGear(AircraftModelAnimator animator)
    {
        // At 0.6 of the radius below the centre line the pivot is still inside the hull, so no gap
        // shows above the strut.
        var nose = new Vector3(0, -Radius * 0.6f, shape.Length * 0.5f - shape.Length * 0.12f);
        var noseLeg = Leg("GearNose", nose, wheels: 2, wheelSpacing: WheelRadius * 0.6f, wheelScale: 0.7f);
        // Stowed, the nose leg folds forward and the main legs fold inward under the hull.
        animator.Gear.Add(new AnimatedPart(noseLeg, new Vector3(-90, 0, 0), Vector3.Zero));
        foreach (var side in new[] { -1, 1 })
        {
            var leg = Leg(side < 0 ? "GearLeft" : "GearRight", MainGearPosition(side), shape.MainWheels, WheelRadius * 1.3f, 1f);
            // The signs mirror each other: a quarter turn of +90 about z takes the left leg from
            // pointing down to pointing right, towards the centre line.
            animator.Gear.Add(new AnimatedPart(leg, new Vector3(0, 0, side < 0 ? 90 : -90), Vector3.Zero));
        }
    }

    /// <summary>A leg hung from <paramref name="top"/> reaching the ground with its wheels; returns the swinging leg.</summary>
    private Transform Leg(string name, Vector3 top, int wheels, float wheelSpacing, float wheelScale)
    {
        var leg = new GameObject(name, swing.Transform);
        leg.Transform.LocalPosition = top;
        var builder = new PartMeshBuilder(name);
        var radius = WheelRadius * wheelScale;
        // Height of the wheel centres below the pivot, chosen so the tyres end at -GearHeight. A
        // main leg with the default shape gives -3.2 + 0.512 + 1.0725 = -1.6155. It must stay
        // negative, because -axle is the strut's length.
        var axle = -shape.GearHeight + radius - top.Y;
        var strut = MathF.Max(0.08f, shape.Diameter * 0.035f);
        Box(builder, new Vector3(0, axle * 0.5f, 0), new Vector3(strut, -axle, strut), PaintZone.Metal);
        // One wheel gives 1 x 1, two give one row of 2, four give 2 x 2; a count of 3 would draw
        // only two.
        var rows = wheels >= 4 ? 2 : 1;
        var across = wheels >= 2 ? 2 : 1;
        Box(builder, new Vector3(0, axle, 0), new Vector3(wheelSpacing * across, strut * 0.8f, WheelRadius * 2.4f * rows * 0.6f), PaintZone.Metal);
        for (var row = 0; row < rows; row++)
        {
            var z = rows == 1 ? 0 : (row - 0.5f) * WheelRadius * 2.3f;
            for (var k = 0; k < across; k++)
            {
                var x = across == 1 ? 0 : (k - 0.5f) * wheelSpacing * 1.6f;
                Wheel(builder, new Vector3(x, axle, z), radius);
            }
        }
        AddRenderer(leg, builder, skin, castsShadow: false);
        return leg.Transform;
    }

    private static void Wheel(PartMeshBuilder builder, Vector3 centre, float radius)
    {
        const int sides = 10;
        var width = radius * 0.7f;
        var outer = new Vector3[sides];
        var inner = new Vector3[sides];
        for (var s = 0; s < sides; s++)
        {
            // The first corner is at the top, and with an even number of sides another lies
            // straight below the centre, so the wheel reaches down its full radius.
            var a = s * MathF.Tau / sides;
            var p = centre + new Vector3(0, MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            outer[s] = p + Vector3.UnitX * (width * 0.5f);
            inner[s] = p - Vector3.UnitX * (width * 0.5f);
        }
        builder.Prism(outer, inner, PaintZone.Dark);
    }

    private static void Box(PartMeshBuilder builder, Vector3 centre, Vector3 size, PaintZone zone)
    {
        var h = size * 0.5f;
        Vector3[] Ring(float y) =>
        [
            centre + new Vector3(-h.X, y, -h.Z), centre + new Vector3(h.X, y, -h.Z),
            centre + new Vector3(h.X, y, h.Z), centre + new Vector3(-h.X, y, h.Z),
        ];
        builder.Prism(Ring(-h.Y), Ring(h.Y), zone);
    }
}
