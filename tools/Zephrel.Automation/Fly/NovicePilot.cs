using Zephrel.Engine;

namespace Zephrel.Tools.Fly;

/// <summary>
/// A new player: twice a second looks at what the screen showed a second before and taps the keys, never
/// holding one past the next look, with the landing assist left on as the game starts. It corrects half of what
/// it sees wrong, because what it did at the last look has not shown yet.
/// </summary>
public sealed record NovicePilot : Pilot
{
    /// <summary>Seconds between two looks, and how old the view is that each look rests on.</summary>
    public float DecisionInterval { get; init; } = 0.5f;
    public float ReactionDelay { get; init; } = 1f;

    /// <summary>Nose change a tap gives, degrees, and the rate a held key keeps up, degrees a second.</summary>
    public const float PitchPerTap = 1f;
    public const float PitchRate = 3f;

    public override string Name => "novice";

    public override PilotHands Begin(InputState input, int seed) => new Hands(this, input);

    private sealed class Hands(NovicePilot pilot, InputState input) : PilotHands(input)
    {
        private readonly DelayedLook look = new(pilot.DecisionInterval, pilot.ReactionDelay);
        private readonly Steering steering = new();
        private readonly Dictionary<Key, float> releaseAt = [];

        public override void Act(CockpitView view, float dt)
        {
            foreach (var (key, at) in releaseAt)
                if (view.Time >= at && Input.IsDown(key))
                    Input.ReleaseKey(key);
            if (look.TryLook(view, out var old))
                Decide(old, view.Time);
        }

        private void Decide(CockpitView view, float now)
        {
            var longest = pilot.DecisionInterval * 0.8f;
            var pitchError = (ApproachPlan.WantedNoseUp(view, pilot) - ApproachPlan.NoseUp(view)) * 0.5f;
            if (MathF.Abs(pitchError) >= PitchPerTap * 0.75f)
                Press(pitchError > 0f ? Key.Down : Key.Up, now, Math.Clamp((MathF.Abs(pitchError) - PitchPerTap) / PitchRate + 0.15f, 0.15f, longest));
            if (view.OnGround)
            {
                var stick = Steering.GroundStick(view);
                if (MathF.Abs(stick) > 0.2f)
                    Press(stick > 0f ? Key.Right : Key.Left, now, MathF.Abs(stick) * longest);
            }
            else
            {
                // A side key tilts all the way and the wings level on release: the longer the tap, the more bank.
                var bank = Math.Clamp(steering.WantedBank(view, pilot, pilot.DecisionInterval), -KeyboardPilot.MaxBank, KeyboardPilot.MaxBank);
                if (MathF.Abs(bank) > 2f)
                    Press(bank > 0f ? Key.Right : Key.Left, now, MathF.Abs(bank) / steering.FullBank * pilot.DecisionInterval);
            }
            var speedError = ApproachPlan.SpeedError(view, pilot);
            if (!view.OnGround && MathF.Abs(speedError) > 5f)
                Press(speedError > 0f ? Key.S : Key.W, now, 0.2f);
            if (view.OnGround)
            {
                // On the runway the power comes off and the brakes and reverse are held to the stop.
                Press(Key.S, now, float.MaxValue);
                if (pilot.UsesBrakes)
                    Press(Key.B, now, float.MaxValue);
                if (pilot.UsesReverse)
                    Press(Key.R, now, float.MaxValue);
            }
            if (view.FlapsOffered && pilot.LowersFlaps)
                Press(Key.F, now, 0.15f);
            if (view.GearOffered && pilot.LowersGear)
                Press(Key.G, now, 0.15f);
        }

        // A tap: down now, up after the given seconds.
        private void Press(Key key, float now, float seconds)
        {
            if (!Input.IsDown(key))
                Input.PressKey(key);
            releaseAt[key] = now + seconds;
        }
    }
}
