using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Flight;

public sealed class AssistTests
{
    private static TestAircraft OffThePath(float sideways, string letter = "E")
    {
        var flight = TestAircraft.Start(letter);
        var cockpit = flight.Airplane.CameraParentInternal.LocalPosition;
        flight.AddStraightPath(300f + cockpit.Y);
        flight.Airplane.Transform.Position += new Vector3(sideways, 0f, 0f);
        return flight;
    }

    [Theory]
    [InlineData("E", 0f)]
    // The longest aircraft: its cockpit, where the path is measured from, is far ahead of its origin.
    [InlineData("A", 0f)]
    // A failed engine pulls the nose aside at 3° a second all the way.
    [InlineData("C", 3f)]
    public void The_assist_takes_over_far_from_the_path_and_hands_back_near_it(string letter, float engineTorque)
    {
        using var flight = OffThePath(100f, letter);
        if (engineTorque > 0f)
        {
            flight.Airplane.EngineFailure.TorqueAngle = engineTorque;
            flight.Airplane.EngineFailure.Enabled = true;
        }
        flight.Fly(0.1f);
        Assert.True(flight.Assist.Valid);
        // The first engagement has no starting distances yet: still no NaN in the tilt it flies.
        var tilt = flight.Hub.GameObject.GetComponentInChildren<InputCoordinator>()!.AccelerationOverride;
        Assert.True(float.IsFinite(tilt.X) && float.IsFinite(tilt.Y) && float.IsFinite(tilt.Z) && tilt != Vector3.Zero, $"{tilt}");
        Assert.True(flight.Airplane.AutopilotActive);
        Assert.True(flight.Airplane.PanicSystemDisabled);
        var seconds = 0f;
        var handBack = 0f;
        var closest = float.MaxValue;
        var handBackDistance = float.MaxValue;
        bool? frozenJustAfter = null, frozenLater = null;
        flight.Fly(30f, f =>
        {
            if (handBack > 0f && frozenJustAfter == null && seconds > handBack + 0.8f)
                frozenJustAfter = f.Airplane.PanicSystemDisabled;
            if (handBack > 0f && frozenLater == null && seconds > handBack + 1.2f)
                frozenLater = f.Airplane.PanicSystemDisabled;
            seconds += 1f / 60f;
            if (handBack == 0f)
                closest = MathF.Min(closest, f.Assist.DistanceFromIdealPosition);
            if (handBack == 0f && !f.Assist.Valid)
            {
                handBack = seconds;
                handBackDistance = f.Assist.DistanceFromIdealPosition;
            }
        });
        // It brings the aircraft back from 100 m off in 10 to 20 s, warns for a second and lets go.
        Assert.InRange(handBack, 8f, 20f);
        Assert.True(closest < 20f, $"closest {closest} m");
        Assert.True(handBackDistance < flight.Assist.InvalidityDistance, $"handed back {handBackDistance} m off");
        // The passengers' panic resumes a second after the hand-back.
        Assert.True(frozenJustAfter);
        Assert.False(frozenLater);
        Assert.True(float.IsFinite(flight.Assist.InputValueDesired.X));
    }

    [Fact]
    public void At_the_hand_back_the_player_takes_over_the_attitude_the_assist_flew()
    {
        using var flight = OffThePath(-100f);
        // Coming down to the path from above: the assist flies nose down.
        flight.Airplane.Transform.Position += new Vector3(0f, 60f, 0f);
        var before = int.MinValue;
        var after = int.MinValue;
        var since = -1f;
        flight.Fly(40f, f =>
        {
            if (since < 0f && f.Assist.Valid)
                before = f.Airplane.PitchValue;
            else if (since < 0f && before != int.MinValue)
                since = 0f;
            else if (since >= 0f && (since += 1f / 60f) >= 1.5f && after == int.MinValue)
                after = f.Airplane.PitchValue;
        });
        Assert.NotEqual(int.MinValue, after);
        // Hands off the keys, the nose stays where the assist left it instead of swinging level.
        Assert.InRange(after - before, -1, 1);
    }

    [Fact]
    public void Coming_back_from_above_the_assist_holds_the_nose_steady_instead_of_bobbing()
    {
        using var flight = OffThePath(100f);
        flight.Airplane.Transform.Position += new Vector3(0f, 40f, 0f);
        // Reversals of the pitch (degrees, positive nose down) by more than 1.5° while the assist flies.
        var reversals = 0;
        var direction = 0;
        float high = float.MinValue, low = float.MaxValue;
        var engagedSeconds = 0f;
        flight.Fly(30f, f =>
        {
            if (!f.Assist.Valid)
                return;
            engagedSeconds += 1f / 60f;
            var pitch = Euler.Signed(f.Airplane.Transform.EulerAngles.X);
            high = MathF.Max(high, pitch);
            low = MathF.Min(low, pitch);
            if (direction >= 0 && pitch < high - 1.5f)
            {
                reversals += direction > 0 ? 1 : 0;
                direction = -1;
                low = pitch;
            }
            else if (direction <= 0 && pitch > low + 1.5f)
            {
                reversals += direction < 0 ? 1 : 0;
                direction = 1;
                high = pitch;
            }
        });
        Assert.True(engagedSeconds > 5f, $"engaged {engagedSeconds} s");
        // Nose down to the path, then level out onto it: a couple of turns, not one every second.
        Assert.True(reversals <= 3, $"{reversals} turns of the nose in {engagedSeconds:0.0} s");
    }

    [Fact]
    public void A_sink_met_on_engaging_is_arrested_but_the_aircraft_can_still_come_down_to_the_path()
    {
        using var flight = TestAircraft.Start("A");
        var cockpit = flight.Airplane.CameraParentInternal.LocalPosition;
        flight.AddStraightPath(300f + cockpit.Y);
        flight.Airplane.Transform.Position += new Vector3(0f, 150f, 0f);
        var body = flight.Airplane.AircraftBody;
        body.Velocity = body.Velocity with { Y = -6f };
        float? sinkAfterOneSecond = null;
        var seconds = 0f;
        var lowest = float.MaxValue;
        flight.Fly(40f, f =>
        {
            seconds += 1f / 60f;
            if (sinkAfterOneSecond == null && seconds > 1f)
                sinkAfterOneSecond = f.Airplane.AircraftBody.Velocity.Y;
            lowest = MathF.Min(lowest, f.Airplane.AircraftBody.Velocity.Y);
        });
        // The sink under way is damped at once; later the assist (or the pilot) dives back to the path at will.
        Assert.True(sinkAfterOneSecond > -3f, $"sink after 1 s: {sinkAfterOneSecond} m/s");
        Assert.True(lowest < -6f, $"steepest sink {lowest} m/s");
        Assert.True(flight.Airplane.Transform.Position.Y < 300f + cockpit.Y + 60f, $"height {flight.Airplane.Transform.Position.Y}");
    }

    [Fact]
    public void The_option_keeps_the_assist_from_engaging()
    {
        using var flight = OffThePath(100f);
        flight.World.Preferences.SetString(PlayerPrefsUtilities.autopilotDisabledKey, "1");
        flight.Fly(3f);
        Assert.False(flight.Assist.Valid);
        Assert.False(flight.Airplane.AutopilotActive);
        Assert.False(flight.Airplane.PanicSystemDisabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_last_approach_phase_the_assist_does_not_take_over_but_an_engaged_one_flies_on(bool engagedBefore)
    {
        using var flight = OffThePath(100f);
        if (engagedBefore)
        {
            flight.Fly(0.1f);
            Assert.True(flight.Assist.Valid);
        }
        flight.Airplane.ApplyPreLandingBehaviour();
        flight.Fly(1f);
        Assert.Equal(engagedBefore, flight.Assist.Valid);
        Assert.Equal(engagedBefore, flight.Airplane.PanicSystemDisabled);
    }

    [Fact]
    public void Engaging_again_within_a_second_of_a_hand_back_leaves_the_panic_freeze_balanced()
    {
        using var flight = OffThePath(100f);
        var handBacks = 0;
        var wasValid = false;
        var seconds = 0f;
        var secondHandBack = 0f;
        bool? engagedAfter = null, frozenAfter = null;
        flight.Fly(60f, f =>
        {
            seconds += 1f / 60f;
            if (wasValid && !f.Assist.Valid && ++handBacks == 1)
            {
                // Thrown off again at once: the assist engages within the second of the hand-back.
                f.Airplane.Transform.Position += new Vector3(120f, 0f, 0f);
            }
            else if (handBacks == 2 && secondHandBack == 0f)
                secondHandBack = seconds;
            // Left alone after the second hand-back the aircraft drifts off and is taken over again later: the
            // freeze is judged in between.
            if (secondHandBack > 0f && frozenAfter == null && seconds > secondHandBack + 1.5f)
            {
                engagedAfter = f.Assist.Valid;
                frozenAfter = f.Airplane.PanicSystemDisabled;
            }
            wasValid = f.Assist.Valid;
        });
        Assert.True(handBacks >= 2, $"hand-backs {handBacks}");
        Assert.False(engagedAfter);
        Assert.False(frozenAfter);
    }
}
