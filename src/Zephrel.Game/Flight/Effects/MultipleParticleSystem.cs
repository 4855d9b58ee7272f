namespace Zephrel.Game.Flight.Effects;

/// <summary>Several particle effects played, stopped and scaled together (smoke, dust and sparks of one spot).</summary>
public sealed class MultipleParticleSystem : Engine.Component
{
    public List<ParticleEmitter> Particles { get; set; } = [];

    public void PlaySystems()
    {
        foreach (var p in Particles)
            p.Play();
    }

    public void StopSystems()
    {
        foreach (var p in Particles)
            p.Stop();
    }

    /// <summary>Sets every rate to its system's largest particle count times the scale, rounded to a whole number.</summary>
    public void ScaleEmissionRate(float emissionRateScale)
    {
        foreach (var p in Particles)
            p.EmissionRate = Engine.Mathx.RoundToInt(p.MaxParticles * emissionRateScale);
    }
}
