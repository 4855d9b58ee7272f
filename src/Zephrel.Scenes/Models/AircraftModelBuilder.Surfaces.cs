/*
 * Builds the wings, tailplane, fin and winglets, with their moving flaps, ailerons, elevators and
 * rudder. Each LiftingSurface supplies cross-section outlines at spanwise distances: the fixed
 * forward body is one prism from root to tip, and the strip behind the hinge line is cut into
 * fixed and hinged pieces. Fixed pieces go into the shared body builder, so AddWingsAndTail must
 * run before that is made into a mesh, while each hinged piece gets its own object through
 * HingedPart. Flaps are registered with the animator; the other moving surfaces are returned for
 * BuildModel to put on the model.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

public sealed partial class AircraftModelBuilder
{
    private sealed record Surfaces(Transform AileronLeft, Transform AileronRight, List<Transform> Elevators, Transform Rudder);

    private LiftingSurface Wing(bool left) => new(
        new Vector3(0, shape.WingHeight * Radius, shape.WingRootLeadingEdge),
        new Vector3(1, MathF.Tan(shape.Dihedral * Mathx.Deg2Rad), 0),
        Vector3.UnitY,
        HalfSpan,
        shape.RootChord,
        shape.TipChord,
        shape.Sweep,
        0.12f,
        left);

    /// <summary>
    /// The root's trailing edge falls at station 0.97. The crown at 0.86 is about 0.95 of the
    /// radius high, so the root sits at 0.80, level with the crown at 0.97, and its rear end does
    /// not float above the falling tail.
    /// </summary>
    private Vector3 FinRoot => new(0, HullTop(0.86f) - Radius * 0.15f, shape.Length * (0.5f - 0.97f) + shape.FinRootChord);

    private LiftingSurface Fin() => new(
        FinRoot, Vector3.UnitY, Vector3.UnitX, shape.FinHeight,
        shape.FinRootChord, shape.FinTipChord, shape.FinSweep, 0.11f, false);

    private LiftingSurface Tailplane(bool left)
    {
        Vector3 root;
        if (shape.TTail)
        {
            var fin = Fin();
            // On a T-tail the tailplane starts from the fin's tip, so it follows changes to the
            // fin's height and sweep.
            root = fin.LeadingEdge(shape.FinHeight) + new Vector3(0, 0, -shape.FinTipChord * 0.05f);
        }
        else
        {
            root = new Vector3(0, Radius * 0.25f, shape.Length * (0.5f - 0.955f) + shape.TailplaneRootChord);
        }
        return new LiftingSurface(root, new Vector3(1, MathF.Tan(4f * Mathx.Deg2Rad), 0), Vector3.UnitY,
            shape.TailplaneSpan * 0.5f, shape.TailplaneRootChord, shape.TailplaneTipChord, shape.TailplaneSweep, 0.10f, left);
    }

    private Surfaces AddWingsAndTail(AircraftModelAnimator animator)
    {
        var half = HalfSpan;
        var inner = Radius * 0.9f;
        // The flap, the aileron and three fixed strips must share these limits to leave no gap.
        // For a half-span of 17.5 and radius of 1.95 the strip is fixed to 1.76, flap to 10.5,
        // fixed to 11.2, aileron to 16.3, then fixed to the tip.
        float flapEnd = half * 0.60f, aileronStart = half * 0.64f, aileronEnd = half * 0.93f;
        Transform? aileronLeft = null, aileronRight = null;
        var elevators = new List<Transform>();
        foreach (var left in new[] { true, false })
        {
            var wing = Wing(left);
            var side = left ? "Left" : "Right";
            body.Prism(wing.Outline(0, false), wing.Outline(half, false), PaintZone.Wing);
            FixedTrailing(wing, 0, inner);
            FixedTrailing(wing, flapEnd, aileronStart);
            FixedTrailing(wing, aileronEnd, half);
            var flap = Hinged(wing, "Flap" + side, inner, flapEnd, PaintZone.Wing);
            // One sign serves both sides because Hinged points both pivots' x axes to the right.
            animator.Flaps.Add(new AnimatedPart(flap, Vector3.Zero, new Vector3(-looks.Motion.FlapDeflection, 0, 0)));
            var aileron = Hinged(wing, "Aileron" + side, aileronStart, aileronEnd, PaintZone.Wing);
            if (left)
                aileronLeft = aileron;
            else
                aileronRight = aileron;
            if (shape.Winglets)
                AddWinglet(wing);

            var tail = Tailplane(left);
            var tailInner = shape.TTail ? shape.FinTipChord * 0.08f : Radius * 0.45f;
            body.Prism(tail.Outline(0, false), tail.Outline(tail.Length, false), PaintZone.Wing);
            FixedTrailing(tail, 0, tailInner);
            FixedTrailing(tail, tail.Length * 0.95f, tail.Length);
            elevators.Add(Hinged(tail, "Elevator" + side, tailInner, tail.Length * 0.95f, PaintZone.Wing));
        }

        var fin = Fin();
        body.Prism(fin.Outline(0, false), fin.Outline(fin.Length, false), PaintZone.Tail);
        var rudderStart = fin.Length * 0.08f;
        // On a T-tail the rudder ends lower, leaving more of the fin fixed beneath the tailplane.
        var rudderEnd = fin.Length * (shape.TTail ? 0.9f : 0.96f);
        FixedTrailing(fin, 0, rudderStart, PaintZone.Tail);
        FixedTrailing(fin, rudderEnd, fin.Length, PaintZone.Tail);
        // Follows the fin's swept hinge line rather than the vertical, so the rudder turns about
        // its real front edge.
        var hinge = fin.Point(rudderEnd, LiftingSurface.HingeShare, 0) - fin.Point(rudderStart, LiftingSurface.HingeShare, 0);
        var rudderPivot = fin.Point(rudderStart, LiftingSurface.HingeShare, 0);
        var rudder = HingedPart("Rudder", rudderPivot, FrameAlongY(hinge),
            b => b.Prism(fin.Outline(rudderStart, true), fin.Outline(rudderEnd, true), PaintZone.Tail));
        AddTailLogo(fin);
        // The loop visits left and right once each, so both ailerons are set here.
        return new Surfaces(aileronLeft!, aileronRight!, elevators, rudder);
    }

    private void FixedTrailing(LiftingSurface surface, float from, float to, PaintZone zone = PaintZone.Wing) =>
        body.Prism(surface.Outline(from, true), surface.Outline(to, true), zone);

    /// <summary>A hinged trailing-edge part between two spanwise distances; its pivot's x axis points to the right.</summary>
    private Transform Hinged(LiftingSurface surface, string name, float from, float to, PaintZone zone)
    {
        var a = surface.Point(from, LiftingSurface.HingeShare, 0);
        var b = surface.Point(to, LiftingSurface.HingeShare, 0);
        // From inner to outer end runs right on the right-hand side but left on the mirrored one,
        // so the latter is reversed. Without this, equal rotations would deflect the two sides in
        // opposite directions.
        var axis = surface.Mirrored ? a - b : b - a;
        return HingedPart(name, a, FrameAlongX(axis, Vector3.UnitY),
            m => m.Prism(surface.Outline(from, true), surface.Outline(to, true), zone));
    }

    private void AddWinglet(LiftingSurface wing)
    {
        // Built on the right-hand tip and mirrored with the wing.
        var tip = Wing(false).LeadingEdge(HalfSpan);
        // Sizes follow the wing's tip chord: 1.6 m gives a winglet 1.76 m long. The 0.25 to 1
        // direction leans it about 14 degrees outward from the vertical.
        var winglet = new LiftingSurface(
            tip with { Y = tip.Y + shape.TipChord * 0.05f },
            Vector3.Normalize(new Vector3(0.25f, 1, 0)),
            Vector3.UnitX, shape.TipChord * 1.1f, shape.TipChord * 0.9f, shape.TipChord * 0.4f, 38f, 0.08f, wing.Mirrored);
        body.Prism(winglet.Outline(0, false), winglet.Outline(winglet.Length, false), PaintZone.Tail);
    }

    /// <summary>A band of accent colour across both sides of the fin, the livery's mark.</summary>
    private void AddTailLogo(LiftingSurface fin)
    {
        // Holds the band off the fin's skin on either side, 6 cm for a 5 m root chord, so the two
        // surfaces do not coincide.
        var lift = shape.FinRootChord * 0.012f;
        foreach (var side in new[] { 1f, -1f })
        {
            Vector3 P(float d, float f) => fin.Point(d, f, side) + Vector3.UnitX * (side * lift);
            float d0 = fin.Length * 0.35f, d1 = fin.Length * 0.7f;
            body.Quad(P(d0, 0.2f), P(d0, 0.62f), P(d1, 0.62f), P(d1, 0.2f), PaintZone.Accent,
                fin.Point((d0 + d1) * 0.5f, 0.4f, 0));
        }
    }
}
