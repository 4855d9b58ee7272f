using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes;

namespace Zephrel.Tools.Fly;

/// <summary>
/// What a player can see at one moment: the HUD's read-outs and offered buttons, the attitude on the instruments,
/// and the glide-path hints drawn in the world ahead. Pilots decide on this alone. A gauge reads as its label
/// shows it; a blank one leaves what the picture gives (the horizon for the attitude, the ground for the height),
/// coarser than the gauge. Hints that are not drawn are not seen: the pilot keeps the line it saw last.
/// </summary>
public sealed record CockpitView
{
    public float Time { get; init; }
    public float SpeedKmh { get; init; }

    /// <summary>Height above the runway, metres.</summary>
    public float Altitude { get; init; }

    /// <summary>
    /// How high the pilot's eye sits over the wheels, metres: what the altitude reads with the wheels on the runway.
    /// A pilot knows this of their aircraft from sitting in it.
    /// </summary>
    public float EyeOverWheels { get; init; }

    /// <summary>Height of the wheels above the runway, metres, as the pilot judges it.</summary>
    public float WheelHeight => Altitude - EyeOverWheels;
    public int Pitch { get; init; }
    public int Roll { get; init; }

    /// <summary>Signed offsets from the HUD: positive when too high or too fast.</summary>
    public int HeightOffset { get; init; }
    public int SpeedOffset { get; init; }
    public float Throttle { get; init; }
    public bool FlapsOffered { get; init; }
    public bool GearOffered { get; init; }
    public bool OnGround { get; init; }
    public bool Over { get; init; }

    /// <summary>Climb rate from how fast the ground comes up, m/s.</summary>
    public float ClimbRate { get; init; }

    /// <summary>Sideways distance of the line of the hint trail from the aircraft, metres, positive when it lies to the right.</summary>
    public float TrailSide { get; init; }

    /// <summary>Angle of the hint trail from the nose, degrees, positive when it heads off to the right.</summary>
    public float TrailAngle { get; init; }

    /// <summary>Slope of the hint trail ahead, degrees, negative when it descends.</summary>
    public float TrailSlope { get; init; }

    /// <summary>Height of the trail ahead over the aircraft, metres; negative when it lies below.</summary>
    public float TrailAbove { get; init; }

    /// <summary>Sideways distance of the runway's centre line from the aircraft, metres, positive to the right.</summary>
    public float RunwaySide { get; init; }

    /// <summary>Angle of the runway's centre line from the nose, degrees, positive when it heads off to the right.</summary>
    public float RunwayAngle { get; init; }

    /// <summary>Distance to the runway's threshold along the runway, metres; negative once past it.</summary>
    public float RunwayAhead { get; init; }

    /// <summary>Seconds over which the sense of climbing or sinking builds up.</summary>
    public const float ClimbSenseTime = 0.3f;

    /// <summary>Steps, degrees, in which the horizon shows the pitch and the bank when their gauge is blank.</summary>
    public const float HorizonPitchStep = 2f;
    public const float HorizonBankStep = 3f;

    // The last stretch of trail seen, in the world, kept while the hints are not drawn.
    private Vector3 trailNear, trailFar;
    private bool trailSeen;

    private static float ClimbBlend(float dt) => dt <= 0f ? 0f : 1f - MathF.Exp(-dt / ClimbSenseTime);

    public static CockpitView Read(GameplayController hub, ICockpitReadout screen, CockpitView? previous, float time)
    {
        var airplane = hub.AirplaneController!;
        var eye = airplane.CameraParentInternal;
        var runwayHeight = hub.AirstripController?.Transform.Position.Y ?? 0f;
        var altitude = screen.ShownHeight is { } shown ? shown * screen.MetresPerHeightUnit : HeightByEye(eye.Position.Y - runwayHeight);
        var climb = previous != null && time > previous.Time ? (altitude - previous.Altitude) / (time - previous.Time) : 0f;
        var line = SeenTrail(hub.GlidepathController, eye, previous);
        var (side, angle, slope, above) = line is var (near, far) ? Trail(near, far, eye) : (0f, 0f, 0f, 0f);
        var (runwaySide, runwayAngle, runwayAhead) = Runway(hub.AirstripController, eye);
        return new CockpitView
        {
            Time = time,
            SpeedKmh = airplane.SpeedInKmH,
            Altitude = altitude,
            EyeOverWheels = EyeHeight(airplane),
            Pitch = screen.ShownPitch is { } pitch ? -pitch : Horizon(airplane.PitchValue, HorizonPitchStep),
            Roll = screen.RollShown ? airplane.RollValue : Horizon(airplane.RollValue, HorizonBankStep),
            HeightOffset = screen.HeightOffset * -screen.HeightArrow,
            SpeedOffset = screen.SpeedOffset * -screen.SpeedArrow,
            Throttle = screen.ThrottleSlider.Value,
            FlapsOffered = screen.IsFlapsButtonEnabled,
            GearOffered = screen.IsGearButtonEnabled,
            OnGround = screen.BrakesShown,
            Over = screen.FadePlaying || hub.IsEndGamePhase,
            ClimbRate = previous == null ? 0f : previous.ClimbRate + (climb - previous.ClimbRate) * ClimbBlend(time - previous.Time),
            TrailSide = side,
            TrailAngle = angle,
            TrailSlope = slope,
            TrailAbove = above,
            RunwaySide = runwaySide,
            RunwayAhead = runwayAhead,
            RunwayAngle = runwayAngle,
            trailNear = line?.Near ?? default,
            trailFar = line?.Far ?? default,
            trailSeen = line != null,
        };
    }

    // An attitude judged against the horizon: whole steps of a few degrees.
    private static int Horizon(int degrees, float step) => (int)(MathF.Round(degrees / step) * step);

    // The height judged from how large the ground and the runway look: to 2 m low down, 5 m higher up.
    private static float HeightByEye(float metres)
    {
        var step = metres < 20f ? 2f : 5f;
        return MathF.Max(0f, MathF.Round(metres / step) * step);
    }

    private static float EyeHeight(AirplaneController airplane) =>
        airplane.Settings?.Body is { } body ? body.GearHeight + (body.Cockpit.Length > 1 ? body.Cockpit[1] : 0f) : 0f;

    // The runway as seen through the windscreen: where its centre line lies to the side, which way it runs, and how
    // far ahead it begins.
    private static (float Side, float Angle, float Ahead) Runway(AirstripController? runway, Transform eye)
    {
        if (runway == null)
            return (0f, 0f, 0f);
        var local = runway.Transform.InverseTransformPoint(eye.Position);
        return (-local.X, AngleFromNose(eye, runway.Transform.Forward), -local.Z - runway.RunwayLength / 2f);
    }

    // Degrees from the nose to a direction, seen from above; positive to the right.
    private static float AngleFromNose(Transform eye, Vector3 direction)
    {
        var forward = Mathx.SafeNormalize(new Vector3(eye.Forward.X, 0f, eye.Forward.Z));
        var right = Vector3.Cross(Vector3.UnitY, forward);
        return MathF.Atan2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)) * 180f / MathF.PI;
    }

    // The stretch of trail a player sees ahead: the first two drawn hints at least 150 m ahead. While the hints
    // ahead are not drawn the pilot keeps the stretch it saw last; where the trail has run out there is none.
    private static (Vector3 Near, Vector3 Far)? SeenTrail(GlidepathController? path, Transform eye, CockpitView? previous)
    {
        var remembered = previous is { trailSeen: true } p ? (p.trailNear, p.trailFar) : ((Vector3, Vector3)?)null;
        if (path == null || path.TriangleHints.Count < 2)
            return remembered;
        var position = eye.Position;
        var flatForward = Mathx.SafeNormalize(new Vector3(eye.Forward.X, 0f, eye.Forward.Z));
        GameObject? near = null, far = null;
        var hidden = false;
        foreach (var hint in path.TriangleHints)
        {
            var ahead = Vector3.Dot(hint.Transform.Position - position, flatForward);
            if (ahead < 150f)
                continue;
            if (!Drawn(hint))
            {
                hidden = true;
                continue;
            }
            if (near == null)
                near = hint;
            else
            {
                far = hint;
                break;
            }
        }
        if (near == null)
            return hidden ? remembered : null;
        far ??= near;
        return (near.Transform.Position, far.Transform.Position);
    }

    private static bool Drawn(GameObject hint)
    {
        if (!hint.ActiveInHierarchy)
            return false;
        if (hint.GetComponent<GlidepathHintController>() is not { HintRenderers.Count: > 0 } drawn)
            return true;
        foreach (var renderer in drawn.HintRenderers)
            if (renderer.GameObject.ActiveInHierarchy)
                return true;
        return false;
    }

    // Where the trail runs relative to the nose, and how steeply.
    private static (float Side, float Angle, float Slope, float Above) Trail(Vector3 a, Vector3 b, Transform eye)
    {
        var position = eye.Position;
        var flatForward = Mathx.SafeNormalize(new Vector3(eye.Forward.X, 0f, eye.Forward.Z));
        var along = b - a;
        var horizontal = MathF.Sqrt(along.X * along.X + along.Z * along.Z);
        var slope = horizontal > 1f ? MathF.Atan2(along.Y, horizontal) * 180f / MathF.PI : 0f;
        // Height of the trail at the aircraft, by carrying the near hint's height back along its slope.
        var toNear = a - position;
        var distance = MathF.Sqrt(toNear.X * toNear.X + toNear.Z * toNear.Z);
        var heightHere = a.Y - MathF.Tan(slope * MathF.PI / 180f) * distance;
        // The trail's line carried back to the aircraft: how far it lies to the side, and which way it runs.
        var run = horizontal > 1f ? new Vector3(along.X, 0f, along.Z) / horizontal : flatForward;
        var lineRight = Vector3.Cross(Vector3.UnitY, run);
        return (Vector3.Dot(toNear, lineRight), AngleFromNose(eye, run), slope, heightHere - position.Y);
    }
}
