namespace Zephrel.Tools.Sounds;

/// <summary>Engines, air, wheels, water and weather: the loops and hits of a flight.</summary>
public static class FlightSounds
{
    /// <summary>Overlap rendered past a loop's end and folded into its start, seconds.</summary>
    public const float Overlap = 0.6f;

    /// <summary>
    /// A twin turbofan at full power: roar, fan whine and hiss. The game plays it slower and lower as the throttle
    /// comes back (0.2 of its speed at idle, about 0.45 on the approach), so it is made bright enough that the
    /// approach still sounds like engines and not a rumble under the floor.
    /// </summary>
    public static Signal Engine(Synth synth)
    {
        const float length = 4f + Overlap;
        var roar = synth.Brown(length).LowPass(2200).HighPass(90).Gain(0.7f);
        var hiss = synth.White(length).BandPass(4800, 0.8f).Gain(0.45f);
        var wobble = synth.Wander(length, 1.5f);
        // Fan tones on a 0.25 Hz grid, so they line up across the loop's seam.
        var fan = Synth.Harmonics(length, _ => 425f, 9, 1.1f).BandPass(1700, 2.5f).Shape(t => 0.6f + 0.15f * wobble(t)).Gain(1.4f);
        var hum = Synth.Sine(length, 106.5f).Gain(0.15f);
        return roar.Mix(hiss).Mix(fan).Mix(hum).Seamless(Overlap).Level(-26);
    }

    public static Signal Wind(Synth synth)
    {
        const float length = 6f + Overlap;
        var gust = synth.Wander(length, 0.7f);
        var air = synth.White(length).BandPass(t => 500 + 350 * gust(t), 1.2f).Shape(t => 0.7f + 0.3f * gust(t));
        var low = synth.Brown(length).LowPass(250).Gain(0.15f);
        return air.Mix(low).Seamless(Overlap).Level(-25);
    }

    /// <summary>Cabin air and a far-off engine, under everything else in a flight.</summary>
    public static Signal Cabin(Synth synth)
    {
        const float length = 6f + Overlap;
        var air = synth.White(length).LowPass(1200).HighPass(120).Gain(0.6f);
        var drone = synth.Brown(length).LowPass(160);
        var tone = Synth.Sine(length, 117.5f).Gain(0.05f);
        return air.Mix(drone).Mix(tone).Seamless(Overlap).Level(-28);
    }

    /// <summary>The rumble of rolling out on each surface, with or without wheels under the aircraft.</summary>
    public static Signal Rolling(Synth synth, string surface, bool wheels)
    {
        const float length = 3f + Overlap;
        // The rumble is felt more than heard; what tells the surface apart lies above it.
        var rumble = synth.Brown(length).LowPass(wheels ? 220 : 320).Gain(0.45f);
        var body = surface switch
        {
            "water" => synth.White(length).HighPass(900).LowPass(6000).Shape(Swell(synth, length, 3f)).Gain(wheels ? 0.9f : 1.1f),
            "dirt" => synth.Crackle(length, wheels ? 260 : 420).BandPass(1800, 1.2f).Gain(6f)
                .Mix(synth.White(length).BandPass(700, 0.9f), 0, 0.25f),
            _ => synth.White(length).BandPass(1100, 1.5f).Gain(0.6f),
        };
        var sound = rumble.Mix(body);
        if (!wheels)
        {
            // Metal dragged over the ground: a screech of close, unrelated partials that wavers.
            var waver = synth.Wander(length, 6f);
            var scrape = synth.White(length).BandPass(t => 2300 + 500 * waver(t), 9)
                .Mix(synth.White(length).BandPass(t => 3400 - 400 * waver(t), 12))
                .Shape(t => 0.6f + 0.4f * MathF.Abs(waver(t)));
            sound.Mix(scrape, 0, surface == "water" ? 0.3f : 1.6f);
        }
        return sound.Seamless(Overlap).Level(wheels ? -22 : -19);
    }

    /// <summary>The moment of touchdown: tyres, thump and what the surface throws up; without gear, the belly hits.</summary>
    public static Signal Touchdown(Synth synth, string surface, bool wheels)
    {
        var s = Signal.OfSeconds(2.2f);
        s.Mix(Synth.Sine(0.6f, t => 70 - 30 * t).Shape(Envelope.Hit(0.004f, 0.12f)), 0.02f, wheels ? 0.8f : 1.2f);
        if (surface == "water")
        {
            s.Mix(synth.White(2f).LowPass(t => 5000 * MathF.Exp(-t * 1.5f) + 300).Shape(Envelope.Hit(0.03f, 0.5f)), 0, 1.2f);
            s.Mix(synth.Crackle(1.6f, 90).BandPass(900, 3).Shape(Envelope.Hit(0.1f, 0.5f)), 0.1f, 5f);
        }
        else if (surface == "dirt")
        {
            s.Mix(synth.Crackle(1.4f, 900).BandPass(1500, 1).Shape(Envelope.Hit(0.01f, 0.35f)), 0.02f, 6f);
            s.Mix(synth.Brown(1.4f).LowPass(400).Shape(Envelope.Hit(0.02f, 0.4f)), 0.02f, 0.8f);
        }
        else if (wheels)
        {
            // Two main wheels chirp a moment apart as they spin up.
            foreach (var at in new[] { 0f, 0.09f })
                s.Mix(Synth.Sine(0.25f, t => 1900 - 1400 * t).Mix(synth.White(0.25f).BandPass(2200, 2), 0, 0.6f)
                    .Shape(Envelope.Hit(0.003f, 0.06f)), at, 0.45f);
        }
        if (!wheels)
        {
            s.Mix(synth.White(2f).BandPass(t => 2600 - 300 * t, 8).Shape(Envelope.Hit(0.01f, 0.7f)), 0.03f, surface == "water" ? 0.5f : 2f);
            s.Mix(synth.Brown(1.5f).LowPass(600).Shape(Envelope.Hit(0.005f, 0.3f)), 0, 1.2f);
        }
        return s.Edges().Level(-15, -4);
    }

    /// <summary>Hydraulics lower the wheels and they lock with a clunk; when the gear fails, it grinds and nothing locks.</summary>
    public static Signal Gear(Synth synth, bool fails)
    {
        var s = Signal.OfSeconds(2.4f);
        var whine = Synth.Harmonics(1.8f, t => 300 + 140 * Envelope.Smooth(t / 1.6f) - (fails ? 160 * Envelope.Smooth((t - 1f) / 0.7f) : 0), 5, 1.5f)
            .LowPass(2000).Shape(Envelope.Pad(1.8f, 0.15f, 0.3f));
        if (fails)
            whine.Shape(t => t > 0.9f ? 0.6f + 0.4f * MathF.Sign(MathF.Sin(2 * MathF.PI * 9 * t)) * 0.5f + 0.2f : 1f);
        s.Mix(whine, 0, 0.3f).Mix(synth.White(1.8f).BandPass(900, 1).Shape(Envelope.Pad(1.8f, 0.2f, 0.3f)), 0, 0.12f);
        if (fails)
        {
            s.Mix(synth.Crackle(0.8f, 300).BandPass(2500, 2).Shape(Envelope.Pad(0.8f, 0.05f, 0.3f)), 1f, 4f);
            s.Mix(Clang(synth, 0.7f), 1.75f, 0.5f);
        }
        else
        {
            s.Mix(Thump(synth, 0.5f), 1.75f, 1f).Mix(Clang(synth, 0.3f), 1.77f, 0.25f);
        }
        // It comes with a spoken order, over the engines: quiet enough that the three never clip together.
        return s.Edges().Level(-22, -9);
    }

    /// <summary>An electric motor runs the flaps out; when they jam it strains, grinds and cuts out.</summary>
    public static Signal Flaps(Synth synth, bool fails)
    {
        var run = fails ? 1.4f : 2f;
        var s = Signal.OfSeconds(run + 0.6f);
        var motor = Synth.Harmonics(run, t => 180 - (fails ? 70 * Envelope.Smooth((t - 0.6f) / 0.8f) : 0) + 8 * MathF.Sin(2 * MathF.PI * 0.7f * t), 10, 1.2f)
            .LowPass(2500).Shape(t => Envelope.Pad(run, 0.2f, fails ? 0.01f : 0.35f)(t) * (0.8f + 0.2f * MathF.Sin(2 * MathF.PI * 11 * t)));
        s.Mix(motor, 0, 0.25f);
        if (fails)
        {
            s.Mix(synth.Crackle(0.8f, 500).BandPass(1800, 2).Shape(Envelope.Pad(0.8f, 0.1f, 0.02f)), 0.6f, 3f);
            s.Mix(Clang(synth, 0.4f), run, 0.35f);
        }
        else
        {
            s.Mix(Thump(synth, 0.3f), run - 0.05f, 0.4f);
        }
        return s.Edges().Level(-23, -9);
    }

    /// <summary>A bang, then the engine winds down.</summary>
    public static Signal EngineOut(Synth synth)
    {
        var s = Signal.OfSeconds(3.2f);
        s.Mix(synth.White(0.6f).LowPass(3000).Shape(Envelope.Hit(0.002f, 0.07f)), 0, 1.2f);
        s.Mix(Synth.Sine(0.8f, t => 60 - 25 * t).Shape(Envelope.Hit(0.002f, 0.2f)), 0, 1f);
        var spool = Synth.Harmonics(3f, t => 900 * MathF.Exp(-t * 0.7f) + 120, 6, 1.3f).LowPass(3000).Shape(Envelope.Hit(0.05f, 1.2f));
        s.Mix(spool, 0.05f, 0.3f).Mix(synth.Brown(3f).LowPass(500).Shape(Envelope.Hit(0.05f, 1f)), 0.05f, 0.5f);
        return s.Edges().Level(-15, -1.5f);
    }

    public static Signal Crash(Synth synth)
    {
        var s = Signal.OfSeconds(4.5f);
        s.Mix(synth.Brown(4.5f).LowPass(300).Shape(Envelope.Hit(0.005f, 1.2f)), 0, 1.5f);
        s.Mix(synth.White(2f).LowPass(t => 6000 * MathF.Exp(-t * 2) + 200).Shape(Envelope.Hit(0.003f, 0.4f)), 0, 1f);
        s.Mix(Synth.Sine(1.5f, t => 45 - 15 * t).Shape(Envelope.Hit(0.003f, 0.5f)), 0, 1f);
        for (var i = 0; i < 7; i++)
            s.Mix(Clang(synth, synth.Next(0.3f, 0.9f)), synth.Next(0.05f, 1.6f), synth.Next(0.15f, 0.35f));
        s.Mix(synth.Crackle(3f, 200).BandPass(2000, 1).Shape(Envelope.Hit(0.1f, 0.8f)), 0.3f, 3f);
        return s.Edges().Room(0.2f).Level(-13, -1.5f);
    }

    /// <summary>A near crack and a long roll that wanders off.</summary>
    public static Signal Thunder(Synth synth)
    {
        var s = Signal.OfSeconds(6f);
        s.Mix(synth.White(0.5f).HighPass(400).Shape(Envelope.Hit(0.004f, 0.08f)), 0, 0.7f);
        var roll = synth.Wander(6f, 3f);
        s.Mix(synth.Brown(6f).LowPass(t => 900 * MathF.Exp(-t * 0.5f) + 120).Shape(t => Envelope.Hit(0.08f, 2f)(t) * (0.55f + 0.45f * roll(t))), 0, 2f);
        return s.Edges(0.002f, 0.5f).Level(-16, -1.5f);
    }

    private static Signal Thump(Synth synth, float seconds) =>
        Synth.Sine(seconds, t => 90 - 40 * t).Shape(Envelope.Hit(0.002f, seconds * 0.2f))
            .Mix(synth.White(seconds).LowPass(900).Shape(Envelope.Hit(0.001f, 0.02f)), 0, 0.5f);

    /// <summary>A struck metal panel: inharmonic partials that die at different speeds.</summary>
    internal static Signal Clang(Synth synth, float seconds)
    {
        var s = Signal.OfSeconds(seconds);
        var f = synth.Next(300, 700);
        foreach (var ratio in new[] { 1f, 1.47f, 2.09f, 2.76f, 3.51f })
            s.Mix(Synth.Sine(seconds, f * ratio).Shape(Envelope.Hit(0.001f, seconds * 0.3f / ratio)), 0, 0.3f);
        return s.Mix(synth.White(seconds).BandPass(f * 4, 3).Shape(Envelope.Hit(0.001f, 0.02f)), 0, 0.5f);
    }

    private static Func<float, float> Swell(Synth synth, float length, float rate)
    {
        var w = synth.Wander(length, rate);
        return t => 0.7f + 0.3f * w(t);
    }
}
