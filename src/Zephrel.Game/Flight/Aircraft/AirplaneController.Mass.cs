using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Sinking without aerodynamics: lift is computed from the fixed initial mass, so a heavier body sinks.
/// The approach supervisor feeds the speed deficit every frame; the last part of the approach adds a ramp.
/// </summary>
public sealed partial class AirplaneController
{
    private float preLandingElapsedTime;

    /// <summary>
    /// Sets the speed mass from the speed offset (airspeed − ideal, km/h): the default mass down to a deficit of
    /// <paramref name="speedMinOffsetLimit"/>, rising to the initial mass × the multiplier at <paramref name="speedMaxOffsetLimit"/>.
    /// </summary>
    public void UpdateMassBySpeed(float speedOffset, float speedMinOffsetLimit, float speedMaxOffsetLimit)
    {
        if (isGrounded || landingPhaseStarted)
            return;
        var deficit = speedOffset < 0f && MathF.Abs(speedOffset) > speedMinOffsetLimit ? MathF.Abs(speedOffset) : speedMinOffsetLimit;
        var span = speedMaxOffsetLimit - speedMinOffsetLimit;
        var t = span > 0f ? (deficit - speedMinOffsetLimit) / span : 0f;
        SpeedMass = Mathx.Lerp(DefaultMass, InitialMass * MaxSpeedMassMultiplier, t);
        AircraftBody.Mass = AutopilotActive ? DefaultMass : SpeedMass;
    }

    /// <summary>In the pre-landing phase the mass grows from 1 to the pre-landing multiple of the initial mass.</summary>
    public void UpdatePreLandingBehaviour()
    {
        if (!preLandingPhaseStarted)
            return;
        var duration = PreLandingTimeDuration;
        var k = duration > 0f ? Mathx.Clamp01(preLandingElapsedTime / duration) : 1f;
        preLandingElapsedTime += World.Current.Time.FrameDelta;
        AircraftBody.Mass = MathF.Max(SpeedMass, Mathx.Lerp(InitialMass, InitialMass * MaxPreLandingMassMultiplier, k));
    }
}
