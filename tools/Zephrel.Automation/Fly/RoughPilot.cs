using Zephrel.Engine;

namespace Zephrel.Tools.Fly;

/// <summary>Follows the path like a careful pilot but saws the stick from side to side and snaps the nose about.</summary>
public sealed record RoughPilot : Pilot
{
    /// <summary>Seconds of one swing of the stick from one side to the other and back.</summary>
    public float SawPeriod { get; init; } = 1.2f;

    public override string Name => "rough";

    public override PilotHands Begin(InputState input, int seed) => new Hands(this, input);

    private sealed class Hands(RoughPilot pilot, InputState input) : PilotHands(input)
    {
        public override void Act(CockpitView view, float dt)
        {
            Input.PadConnected = true;
            var pitchError = ApproachPlan.WantedNoseUp(view, pilot) - ApproachPlan.NoseUp(view);
            Input.SetAxis(PadAxis.LeftY, pitchError > 0.5f ? 1f : pitchError < -0.5f ? -1f : 0f);
            var saw = view.OnGround ? 0f : MathF.Sign(MathF.Sin(view.Time * 2f * MathF.PI / pilot.SawPeriod));
            Input.SetAxis(PadAxis.LeftX, saw);
            Input.SetAxis(PadAxis.RightY, view.OnGround ? 1f : Math.Clamp(0.2f * ApproachPlan.SpeedError(view, pilot), -1f, 1f));
            Input.SetAxis(PadAxis.LeftTrigger, view.OnGround ? 1f : 0f);
            Input.SetAxis(PadAxis.RightTrigger, view.OnGround ? 1f : 0f);
            Press(PadButton.X, view.FlapsOffered && pilot.LowersFlaps);
            Press(PadButton.Y, view.GearOffered && pilot.LowersGear);
        }

        private void Press(PadButton button, bool press)
        {
            if (Input.IsDown(button))
                Input.ReleasePad(button);
            else if (press)
                Input.PressPad(button);
        }
    }
}
