using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

public sealed partial class AircraftModelBuilder
{
    private ParticleLooks looks = ParticleLooks.Default;

    private TrailGroup AddWingTrails()
    {
        var holder = new GameObject("WingTrails", swing.Transform);
        var group = holder.AddComponent<TrailGroup>(g => g.BaseColor = new Color(1, 1, 1, 0.55f));
        foreach (var left in new[] { true, false })
        {
            var wing = Wing(left);
            var tip = new GameObject(left ? "WingTipLeft" : "WingTipRight", holder.Transform);
            tip.Transform.LocalPosition = wing.Point(HalfSpan, 0.6f, 0);
            group.Trails.Add(tip.AddComponent<TrailRenderer>(t =>
            {
                t.Lifetime = 1f;
                t.Width = MathF.Max(0.15f, shape.TipChord * 0.12f);
                t.MinSpacing = 3f;
            }));
        }
        return group;
    }

    private TrailGroup AddWaterTrail(GameObject root)
    {
        var holder = new GameObject("WaterTrail", root.Transform);
        // A hand's breadth above the keel, so the foam lies on the water rather than in it.
        holder.Transform.LocalPosition = new Vector3(0, -Radius + 0.15f, -shape.Length * 0.3f);
        // Foam lying on the water, as wide as the hull at first and spreading to most of the span as it settles.
        var trail = holder.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 6f;
            t.Width = shape.Diameter * 1.6f;
            t.EndWidthScale = MathF.Max(1f, shape.Span * 0.8f / (shape.Diameter * 1.6f));
            t.Flat = true;
            t.MinSpacing = 3f;
            t.Capacity = 128;
        });
        return holder.AddComponent<TrailGroup>(g =>
        {
            g.BaseColor = new Color(0.95f, 0.97f, 1f, 0.8f);
            g.Trails.Add(trail);
        });
    }

    /// <summary>
    /// An effect object, switched off until something turns it on; its emitters play while it is active, from a box
    /// <paramref name="width"/> metres across (the hull's diameter when not given).
    /// </summary>
    private MultipleParticleSystem AddEffect(GameObject root, string name, Vector3 position, Func<ParticleLooks, ParticleLook[]> pick, float width = 0f)
    {
        var across = width > 0f ? width : shape.Diameter;
        var holder = new GameObject(name, root.Transform);
        holder.Transform.LocalPosition = position;
        var multiple = holder.AddComponent<MultipleParticleSystem>();
        var parts = pick(looks);
        for (var i = 0; i < parts.Length; i++)
        {
            var look = parts[i];
            var child = new GameObject($"{name}{i}", holder.Transform);
            child.Transform.LocalRotation = look.Direction;
            child.AddComponent<ParticleSystem>(p => p.Material = look.Additive
                ? new Material { Name = "Additive" + name, Unlit = true, Transparent = true, Emission = Color.White }
                : new Material { Name = "Particles" + name, Unlit = true, Transparent = true });
            var emitter = child.AddComponent<ParticleEmitter>(e =>
            {
                e.PlayOnEnable = true;
                // The hull's size sets how wide the spray and dust spread.
                e.BoxSize = new Vector3(across, shape.Diameter * 0.2f, shape.Diameter);
                look.ApplyTo(e);
            });
            multiple.Particles.Add(emitter);
        }
        holder.SetActive(false);
        return multiple;
    }
}
