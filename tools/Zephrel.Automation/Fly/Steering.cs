using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Tools.Fly;

/// <summary>
/// How a pilot who follows the hints steers sideways, from what the windscreen shows: where the trail (or the
/// centre line) lies and which way it runs. The pilot heads back onto the line over some seconds and turns to
/// that heading; a slowly built trim holds the stick against a steady pull such as a failed engine's, as a player
/// learns to. Bank is in degrees, right wing down positive.
/// </summary>
public sealed class Steering
{
    /// <summary>Roll range of the aircraft, degrees: the bank at a full sideways tilt of 1 g.</summary>
    public const float RollRange = 35f;

    /// <summary>Bank the sideways tilt gives at full deflection, degrees: roll range × the device's largest sideways tilt.</summary>
    public float FullBank { get; } = RollRange * InputBindings.Load(World.Current.Content).Tilt.SidewaysMax;

    /// <summary>Turn rate per degree of bank, degrees a second: the yaw rate at full tilt over the roll range.</summary>
    public const float TurnPerBank = 8f / RollRange;

    // Far out the trail leads; the runway's centre line takes over once the trail has joined it, within this
    // distance before the threshold, or at the latest from the second distance on.
    private const float RunwayLeadDistance = 2000f;
    private const float RunwayLeadLatest = 700f;

    // How closely the trail must lie on the centre line, metres and degrees, for the pilot to change over.
    private const float JoinedSide = 15f;
    private const float JoinedAngle = 3f;

    // Seconds to close a sideways gap, and to turn onto the heading that closes it.
    private const float CloseTime = 6f;
    private const float TurnTime = 2.5f;

    // Ground steering turns at about this rate at full stick, degrees a second.
    private const float GroundTurnRate = 2.5f;

    // Height of the wheels over the runway, metres, at which the bank is out.
    private const float BankOutEnd = 1.5f;

    private float trim;
    private bool onCentreLine;

    /// <summary>The right-wing-down bank the view shows.</summary>
    public static float Bank(CockpitView view) => -view.Roll;

    /// <summary>Bank the pilot aims for, to bring the trail (or the centre line) in front of the nose.</summary>
    public float WantedBank(CockpitView view, Pilot pilot, float dt)
    {
        if (view.OnGround)
            return 0f;
        if (pilot.BankOutHeight <= 0f && view.Altitude < pilot.FlareHeight)
            return pilot.TouchdownBank;
        var onRunway = OnCentreLine(view);
        var side = (onRunway ? view.RunwaySide : view.TrailSide) + pilot.SideOffset;
        var angle = onRunway ? view.RunwayAngle : view.TrailAngle;
        var turn = TurnFor(side, angle, view.SpeedKmh);
        var limit = BankLimit(view.WheelHeight, pilot.BankOutHeight);
        if (limit >= FullBank)
            trim = Math.Clamp(trim + 0.3f * turn * dt, -FullBank, FullBank);
        var wanted = Math.Clamp(turn / TurnPerBank + trim, -FullBank, FullBank);
        // A pilot who holds the touchdown bank only from the flare steers freely until then.
        if (pilot.BankOutHeight <= 0f)
            return wanted;
        return pilot.TouchdownBank + Math.Clamp(wanted - pilot.TouchdownBank, -limit, limit);
    }

    // Bank can only turn the aircraft, and it must be gone when the wheels meet the runway: from some height over
    // the wheels the pilot lets less and less of it stand, and lets a steady pull such as a failed engine's drift
    // for the last moments, which the roll-out's steering takes out.
    private float BankLimit(float wheelHeight, float start) =>
        FullBank * Math.Clamp((wheelHeight - BankOutEnd) / MathF.Max(0.1f, start - BankOutEnd), 0f, 1f);

    // Changing over while the trail still bends in would swing the aircraft off the trail; once changed, it stays.
    private bool OnCentreLine(CockpitView view)
    {
        if (!onCentreLine && view.RunwayAhead < RunwayLeadDistance)
            onCentreLine = view.RunwayAhead < RunwayLeadLatest
                || (MathF.Abs(view.RunwaySide - view.TrailSide) < JoinedSide && MathF.Abs(view.RunwayAngle - view.TrailAngle) < JoinedAngle);
        return onCentreLine;
    }

    /// <summary>Sideways stick, -1 to 1, that holds the centre line on the roll-out.</summary>
    public static float GroundStick(CockpitView view) =>
        Math.Clamp(TurnFor(view.RunwaySide, view.RunwayAngle, view.SpeedKmh) / GroundTurnRate, -1f, 1f);

    // Turn rate wanted, degrees a second, positive to the right: toward the heading that closes the gap in CloseTime.
    private static float TurnFor(float side, float angle, float speedKmh)
    {
        var speed = MathF.Max(10f, speedKmh / 3.6f);
        var closing = Math.Clamp(side / (speed * CloseTime), -0.35f, 0.35f) * 180f / MathF.PI;
        return (angle + closing) / TurnTime;
    }
}
