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
                t.Lifetime = 1.4f;
                t.Width = MathF.Max(0.15f, shape.TipChord * 0.12f);
                t.MinSpacing = 3f;
            }));
        }
        return group;
    }

    private TrailGroup AddWaterTrail(GameObject root)
    {
        var holder = new GameObject("WaterTrail", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0, -Radius, -shape.Length * 0.3f);
        var trail = holder.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 5f;
            t.Width = shape.Span * 0.35f;
            t.MinSpacing = 4f;
        });
        return holder.AddComponent<TrailGroup>(g =>
        {
            g.BaseColor = new Color(0.95f, 0.97f, 1f, 0.8f);
            g.Trails.Add(trail);
        });
    }

    /// <summary>An effect object, switched off until something turns it on; its emitters play while it is active.</summary>
    private MultipleParticleSystem AddEffect(GameObject root, string name, Vector3 position, Func<ParticleLooks, ParticleLook[]> pick)
    {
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
                e.BoxSize = new Vector3(shape.Diameter, shape.Diameter * 0.2f, shape.Diameter);
                look.ApplyTo(e);
            });
            multiple.Particles.Add(emitter);
        }
        holder.SetActive(false);
        return multiple;
    }
}
