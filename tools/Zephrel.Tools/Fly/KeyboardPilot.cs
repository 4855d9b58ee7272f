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

    public override string Name => "keyboard";

    public override PilotHands Begin(InputState input, int seed) => new Hands(this, input);

    private sealed class Hands(KeyboardPilot pilot, InputState input) : PilotHands(input)
    {
        private readonly Queue<CockpitView> seen = new();
        private CockpitView? decidingOn;
        private float nextDecision;

        public override void Act(CockpitView view, float dt)
        {
            seen.Enqueue(view);
            while (seen.Count > 0 && seen.Peek().Time <= view.Time - pilot.ReactionDelay)
                decidingOn = seen.Dequeue();
            if (view.Time < nextDecision || decidingOn is not { } old)
                return;
            nextDecision = view.Time + pilot.DecisionInterval;
            Decide(old);
        }

        private void Decide(CockpitView view)
        {
            var pitchError = ApproachPlan.WantedNoseUp(view, pilot) - ApproachPlan.NoseUp(view);
            Hold(Key.Down, pitchError > 0.7f);
            Hold(Key.Up, pitchError < -0.7f);
            var bankError = ApproachPlan.WantedBank(view, pilot) - view.Roll;
            Hold(Key.Right, bankError > 2f);
            Hold(Key.Left, bankError < -2f);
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
