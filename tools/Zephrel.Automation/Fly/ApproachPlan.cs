namespace Zephrel.Tools.Fly;

/// <summary>
/// How a pilot who follows the hints wants the aircraft: nose attitude, bank and speed, from what the view shows.
/// Attitudes are in degrees, nose-up positive; <see cref="Steering"/> holds the sideways half.
/// </summary>
public static class ApproachPlan
{
    public static float NoseUp(CockpitView view) => -view.Pitch;

    /// <summary>The nose attitude the pilot aims for.</summary>
    public static float WantedNoseUp(CockpitView view, Pilot pilot)
    {
        if (view.OnGround)
            return 0.5f;
        if (view.Altitude < pilot.FlareHeight)
            return pilot.TouchdownNoseUp;
        var speed = MathF.Max(20f, view.SpeedKmh / 3.6f);
        // Over the runway the trail runs out; the pilot keeps coming down at least as steeply as a normal approach.
        var slope = view.TrailSlope == 0f && view.RunwayAhead < 300f ? -2.5f : view.TrailSlope;
        var wantedClimb = speed * MathF.Sin(slope * MathF.PI / 180f);
        var heightError = view.HeightOffset - pilot.HeightBias;
        var climbError = view.ClimbRate - wantedClimb;
        var correction = Math.Clamp(-0.06f * heightError - 25f * climbError / speed, -4f, 4f);
        return Math.Clamp(slope + correction, -8f, 6f);
    }

    /// <summary>How far the pilot is off the speed they want, km/h, positive when too fast.</summary>
    public static float SpeedError(CockpitView view, Pilot pilot) =>
        view.OnGround ? view.SpeedOffset : view.SpeedOffset - pilot.SpeedBias - (view.Altitude < 40f ? pilot.TouchdownSpeedMargin : 0f);
}
