using Zephrel.Engine;

namespace Zephrel.Tools.Fly;

/// <summary>
/// Only presses and releases keys, ten times a second, on what it saw a quarter of a second before:
/// the slowest honest player the game must still reward.
/// </summary>
public sealed record KeyboardPilot : Pilot
{
    /// <summary>Seconds between two decisions, and how old the view is that each decision rests on.</summary>
    public float DecisionInterval { get; init; } = 0.1f;
    public float ReactionDelay { get; init; } = 0.25f;

    /// <summary>Largest bank, degrees, that the pilot asks for with the keys.</summary>
    public const float MaxBank = 8f;

    /// <summary>Seconds over which the pilot shares out the presses of a side key.</summary>
    public const float TapCycle = 1f;

    public override string Name => "keyboard";

    public override PilotHands Begin(InputState input, int seed) => new Hands(this, input);

    private sealed class Hands(KeyboardPilot pilot, InputState input) : PilotHands(input)
    {
        private readonly DelayedLook look = new(pilot.DecisionInterval, pilot.ReactionDelay);
        private readonly Steering steering = new();

        public override void Act(CockpitView view, float dt)
        {
            if (look.TryLook(view, out var old))
                Decide(old, pilot.DecisionInterval);
        }

        private void Decide(CockpitView view, float dt)
        {
            var pitchError = ApproachPlan.WantedNoseUp(view, pilot) - ApproachPlan.NoseUp(view);
            Hold(Key.Down, pitchError > 0.7f);
            Hold(Key.Up, pitchError < -0.7f);
            // A key tilts all the way, and the wings level again on release. The pilot gets a gentle bank by holding
            // the key for part of each second, longer the more bank is wanted; on the ground for half the stick.
            var bank = Math.Clamp(steering.WantedBank(view, pilot, dt), -MaxBank, MaxBank);
            var share = MathF.Abs(bank) / steering.FullBank;
            var phase = view.Time % TapCycle / TapCycle;
            var steer = view.OnGround ? 2f * Steering.GroundStick(view) : MathF.Abs(bank) > 1.5f && phase < share ? MathF.Sign(bank) * 2f : 0f;
            Hold(Key.Right, steer > 1f);
            Hold(Key.Left, steer < -1f);
            var speedError = ApproachPlan.SpeedError(view, pilot);
            Hold(Key.W, !view.OnGround && speedError < -3f);
            Hold(Key.S, view.OnGround || speedError > 3f);
            Hold(Key.B, view.OnGround && pilot.UsesBrakes);
            Hold(Key.R, view.OnGround && pilot.UsesReverse);
            Hold(Key.F, view.FlapsOffered && pilot.LowersFlaps && !Input.IsDown(Key.F));
            Hold(Key.G, view.GearOffered && pilot.LowersGear && !Input.IsDown(Key.G));
        }
    }
}
