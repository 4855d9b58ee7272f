using Zephrel.Engine;

namespace Zephrel.Tools.Fly;

/// <summary>Flies with a smooth stick on the pad, watching the hint trail, the HUD's offsets and the attitude.</summary>
public sealed record CarefulPilot : Pilot
{
    public override string Name => "careful";

    public override PilotHands Begin(InputState input, int seed) => new Hands(this, input);

    private sealed class Hands(CarefulPilot pilot, InputState input) : PilotHands(input)
    {
        private readonly Steering steering = new();
        private bool flapsDone, gearDone;

        public override void Act(CockpitView view, float dt)
        {
            Input.PadConnected = true;
            var pitchError = ApproachPlan.WantedNoseUp(view, pilot) - ApproachPlan.NoseUp(view);
            Stick(PadAxis.LeftY, Math.Clamp(0.35f * pitchError, -0.8f, 0.8f));
            if (view.OnGround)
            {
                Stick(PadAxis.LeftX, Steering.GroundStick(view));
            }
            else
            {
                // The stick sets the bank: lead with where the bank should sit, and trim what it misses.
                var wanted = steering.WantedBank(view, pilot, dt);
                Stick(PadAxis.LeftX, Math.Clamp(wanted / steering.FullBank + 0.03f * (wanted - Steering.Bank(view)), -1f, 1f));
            }
            if (view.OnGround)
            {
                Stick(PadAxis.RightY, 1f);
                // Brakes halve the nose wheel's turn: a nose that points off the centre line is steered back first.
                Input.SetAxis(PadAxis.LeftTrigger, pilot.UsesBrakes && MathF.Abs(Steering.GroundStick(view)) < 0.5f ? 1f : 0f);
                Input.SetAxis(PadAxis.RightTrigger, pilot.UsesReverse ? 1f : 0f);
            }
            else
            {
                Stick(PadAxis.RightY, Math.Clamp(0.08f * ApproachPlan.SpeedError(view, pilot), -1f, 1f));
            }
            Button(PadButton.X, view.FlapsOffered && pilot.LowersFlaps && !flapsDone, ref flapsDone);
            Button(PadButton.Y, view.GearOffered && pilot.LowersGear && !gearDone, ref gearDone);
        }

        // Sticks have a dead zone of 0.1 that the game cuts out; a smooth hand pushes past it.
        private void Stick(PadAxis axis, float wanted) =>
            Input.SetAxis(axis, wanted == 0f ? 0f : MathF.Sign(wanted) * (0.1f + 0.9f * MathF.Min(1f, MathF.Abs(wanted))));

        private void Button(PadButton button, bool press, ref bool done)
        {
            if (Input.IsDown(button))
            {
                Input.ReleasePad(button);
                done = true;
            }
            else if (press)
            {
                Input.PressPad(button);
            }
        }
    }
}
