using Zephrel.Engine;

namespace Zephrel.Tools.Fly;

/// <summary>
/// A test pilot: acts only through the controls a player has (keys, pad sticks and triggers) on what a player can see.
/// The record holds the pilot's habits; <see cref="Begin"/> gives the hands for one flight.
/// </summary>
public abstract record Pilot
{
    public static Pilot Careful => new CarefulPilot();
    public static Pilot Keyboard => new KeyboardPilot();
    public static Pilot HandsOff => new HandsOffPilot();
    public static Pilot Rough => new RoughPilot();
    public static Pilot Novice => new NovicePilot();

    public abstract string Name { get; }

    /// <summary>Presses the offered flaps and gear buttons.</summary>
    public bool LowersFlaps { get; init; } = true;
    public bool LowersGear { get; init; } = true;

    /// <summary>Holds the brakes, the reverse, or both after touchdown.</summary>
    public bool UsesBrakes { get; init; } = true;
    public bool UsesReverse { get; init; } = true;

    /// <summary>Speed, km/h over the landing speed, the pilot aims to touch down at; negative is slower.</summary>
    public float TouchdownSpeedMargin { get; init; }

    /// <summary>Flies the approach this many metres to the side of the trail.</summary>
    public float SideOffset { get; init; }

    /// <summary>Flies this many metres above (or below) the trail.</summary>
    public float HeightBias { get; init; }

    /// <summary>Flies this many km/h faster (or slower) than the HUD asks, all the way down.</summary>
    public float SpeedBias { get; init; }

    /// <summary>Height above the runway, metres, below which the pilot holds the touchdown attitude.</summary>
    public float FlareHeight { get; init; } = 12f;

    /// <summary>
    /// Height of the wheels, metres, from which the pilot takes out the bank (down to the touchdown bank);
    /// 0 holds the touchdown bank from the flare on.
    /// </summary>
    public float BankOutHeight { get; init; } = 12f;

    /// <summary>
    /// Nose attitude and bank, degrees, held from the flare onwards: whole degrees, as the gauge shows them and the
    /// touchdown is judged. An aim between two whole degrees is never met; the pilot chases it back and forth across
    /// the line where the judged degree flips, and the touchdown falls on either side of it by chance.
    /// </summary>
    public float TouchdownNoseUp { get; init; }
    public float TouchdownBank { get; init; }

    public abstract PilotHands Begin(InputState input, int seed);

    public static Pilot? ByName(string name) => name.ToLowerInvariant() switch
    {
        "careful" => Careful,
        "keyboard" => Keyboard,
        "hands-off" or "handsoff" => HandsOff,
        "rough" => Rough,
        "novice" => Novice,
        _ => null,
    };
}

/// <summary>One flight's worth of a pilot's hands: called once a frame with what can be seen.</summary>
public abstract class PilotHands(InputState input)
{
    protected InputState Input { get; } = input;

    public abstract void Act(CockpitView view, float dt);

    protected void Hold(Key key, bool down)
    {
        if (down && !Input.IsDown(key))
            Input.PressKey(key);
        else if (!down && Input.IsDown(key))
            Input.ReleaseKey(key);
    }

    /// <summary>Presses a key; the pilot lets go of it in the next frame, as a tap.</summary>
    protected void Tap(Key key)
    {
        Input.PressKey(key);
    }
}

public sealed record HandsOffPilot : Pilot
{
    public override string Name => "hands-off";

    public override PilotHands Begin(InputState input, int seed) => new Hands(this, input);

    private sealed class Hands(HandsOffPilot pilot, InputState input) : PilotHands(input)
    {
        private bool flapsDone, gearDone;

        public override void Act(CockpitView view, float dt)
        {
            // Each button once, as it is offered; a button that is let go of counts as pressed.
            Untap(Key.F, ref flapsDone);
            Untap(Key.G, ref gearDone);
            if (view.FlapsOffered && pilot.LowersFlaps && !flapsDone)
                Tap(Key.F);
            else if (view.GearOffered && pilot.LowersGear && !gearDone)
                Tap(Key.G);
        }

        private void Untap(Key key, ref bool done)
        {
            if (!Input.IsDown(key))
                return;
            Input.ReleaseKey(key);
            done = true;
        }
    }
}
