/*
 * Forwards play, stop, count and speed to one emitter; enabling it starts the emitter only if
 * AutoPlay is already set.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Game.Flight.Weather;

/// <summary>A particle effect of the weather (rain, lightning) with its count and speed set from outside.</summary>
public sealed class ParticleController : Component
{
    public ParticleEmitter? ParticleEffect { get; set; }

    public bool AutoPlay { get; set; }

    protected override void OnEnable()
    {
        if (AutoPlay)
            StartEffect();
    }

    public void StartEffect() => ParticleEffect?.Play();

    public void StopEffect() => ParticleEffect?.Stop();

    /// <summary>
    /// With no emitter assigned the count is dropped, not kept for a later one.
    /// </summary>
    public void SetupMaxParticles(int maxParticles)
    {
        if (ParticleEffect != null)
            ParticleEffect.MaxParticles = maxParticles;
    }

    /// <summary>
    /// UpdateRain passes negative speeds, from -100 at standstill to -400 at 260 km/h and above.
    /// </summary>
    public void SetupStartSpeed(float startSpeed)
    {
        if (ParticleEffect != null)
            ParticleEffect.StartSpeed = startSpeed;
    }
}
