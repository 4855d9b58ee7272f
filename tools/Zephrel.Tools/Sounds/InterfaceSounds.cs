namespace Zephrel.Tools.Sounds;

/// <summary>Chimes, jingles, clicks and the failure alarm: the sounds of the screens and the cockpit's warnings.</summary>
public static class InterfaceSounds
{
    /// <summary>A bell-like tone (MIDI pitch) that rings for about <paramref name="ring"/> seconds.</summary>
    public static Signal Bell(int pitch, float ring) =>
        Synth.Fm(ring * 3, Synth.Midi(pitch), 3.5f, 1.2f, ring * 0.4f).Shape(Envelope.Hit(0.002f, ring)).Edges(0.001f, 0.1f);

    /// <summary>A soft mallet tone, rounder than a bell.</summary>
    public static Signal Marimba(int pitch, float ring) =>
        Synth.Fm(ring * 3, Synth.Midi(pitch), 4f, 0.8f, 0.03f).Mix(Synth.Sine(ring * 3, Synth.Midi(pitch) * 2), 0, 0.1f)
            .Shape(Envelope.Hit(0.003f, ring)).Edges(0.001f, 0.1f);

    /// <summary>Notes (MIDI pitch, start in seconds) played with one voice and a little room.</summary>
    public static Signal Phrase(Func<int, Signal> voice, float seconds, params (int Pitch, float At)[] notes)
    {
        var s = Signal.OfSeconds(seconds);
        foreach (var (pitch, at) in notes)
            s.Mix(voice(pitch), at, 0.4f);
        return s.Room(0.25f).Edges(0.001f, 0.2f);
    }

    public static Signal Star() => Phrase(p => Bell(p, 0.5f), 1.6f, (84, 0), (88, 0.07f), (91, 0.14f), (96, 0.21f)).Level(-17, -2);

    public static Signal MissionCompleted() => Phrase(p => Marimba(p, 0.7f), 3.2f,
        (67, 0), (72, 0.18f), (76, 0.36f), (79, 0.54f), (77, 0.9f), (79, 1.08f), (84, 1.26f), (72, 1.26f), (76, 1.26f)).Level(-17, -2);

    /// <summary>Gentle and falling, a sigh rather than a buzzer.</summary>
    public static Signal MissionFailed() => Phrase(p => Marimba(p, 0.8f), 3f, (67, 0), (63, 0.3f), (60, 0.6f), (55, 1f), (58, 1f)).Level(-18, -2);

    public static Signal Promotion() => Phrase(p => Bell(p, 0.6f), 3.6f,
        (60, 0), (64, 0.12f), (67, 0.24f), (72, 0.36f), (67, 0.7f), (72, 0.82f), (76, 0.94f), (79, 1.06f), (84, 1.4f), (76, 1.4f), (72, 1.4f)).Level(-16, -2);

    /// <summary>The two-note chime of a public address, going up: ready when you are.</summary>
    public static Signal MissionReady() => Phrase(p => Bell(p, 0.7f), 2.2f, (76, 0), (81, 0.35f)).Level(-18, -2);

    public static Signal Select() => Phrase(p => Marimba(p, 0.08f), 0.4f, (84, 0), (91, 0.04f)).Level(-19, -3);

    public static Signal Back() => Phrase(p => Marimba(p, 0.08f), 0.4f, (88, 0), (81, 0.04f)).Level(-20, -3);

    public static Signal StatusChanged() => Phrase(p => Bell(p, 0.25f), 0.9f, (79, 0), (86, 0.06f)).Level(-21, -3);

    /// <summary>The panic gauge ticking up (tense) or down (relief).</summary>
    public static Signal Fear(bool more) => more
        ? Phrase(p => Marimba(p, 0.07f), 0.35f, (69, 0), (73, 0.06f)).Level(-21, -4)
        : Phrase(p => Marimba(p, 0.07f), 0.35f, (73, 0), (69, 0.06f)).Level(-23, -5);

    /// <summary>A muted low knock for an injured passenger in the report.</summary>
    public static Signal Hurt() => Phrase(p => Marimba(p, 0.18f), 0.6f, (50, 0), (49, 0.08f)).LowPass(1500).Level(-18, -3);

    /// <summary>A low, quiet bell for a passenger lost; sombre, never gory.</summary>
    public static Signal Lost() => Phrase(p => Bell(p, 0.8f), 2f, (43, 0), (50, 0)).LowPass(1800).Level(-19, -3);

    public static Signal Stamp(Synth synth)
    {
        var s = Signal.OfSeconds(0.8f);
        s.Mix(Synth.Sine(0.4f, t => 110 - 60 * t).Shape(Envelope.Hit(0.002f, 0.06f)), 0, 1f);
        s.Mix(synth.White(0.2f).BandPass(1400, 0.8f).Shape(Envelope.Hit(0.001f, 0.03f)), 0, 0.6f);
        return s.Room(0.15f).Edges().Level(-16, -2);
    }

    /// <summary>A quick whoosh rising in pitch as a passenger slides down the chute.</summary>
    public static Signal Slide(Synth synth) =>
        synth.White(0.7f).BandPass(t => 500 + 2500 * t / 0.7f, 3).Shape(t => MathF.Sin(MathF.PI * Math.Clamp(t / 0.7f, 0, 1)))
            .Edges().Level(-20, -3);

    /// <summary>A card swept onto the table.</summary>
    public static Signal ReportAppearing(Synth synth)
    {
        var s = synth.White(0.6f).BandPass(t => 3000 - 2000 * t / 0.6f, 1.5f).Shape(t => MathF.Sin(MathF.PI * Math.Clamp(t / 0.5f, 0, 1)));
        return s.Mix(Marimba(79, 0.05f), 0.45f, 0.2f).Edges().Level(-21, -3);
    }

    /// <summary>
    /// The failure alarm: three soft falling tones and a rest, over and over until the flight ends, so it must warn
    /// without wearing on the ears. A 2.4 s loop with its echoes wrapped round.
    /// </summary>
    public static Signal Alarm()
    {
        var s = Signal.OfSeconds(2.4f);
        foreach (var (pitch, at) in new[] { (81, 0f), (77, 0.22f), (81, 0.44f) })
        {
            var f = Synth.Midi(pitch);
            var tone = Synth.Sine(0.35f, f).Mix(Synth.Sine(0.35f, f * 2), 0, 0.15f).Shape(Envelope.Pad(0.35f, 0.02f, 0.15f));
            s.Mix(tone, at, 0.5f, wrap: true);
        }
        // It sounds for the rest of the flight, under every spoken order.
        return s.Room(0.2f, 0.8f, wrap: true).Level(-28, -10);
    }

    /// <summary>A terminal hall behind the mission board: air, a far murmur and now and then a distant chime.</summary>
    public static Signal BoardNoise(Synth synth)
    {
        const float length = 12f + FlightSounds.Overlap;
        var s = synth.Brown(length).LowPass(300).Mix(synth.White(length).LowPass(900), 0, 0.15f);
        var murmur = synth.Wander(length, 4f);
        s.Mix(synth.White(length).BandPass(t => 450 + 150 * murmur(t), 3).Shape(t => 0.5f + 0.5f * MathF.Abs(murmur(t))), 0, 0.5f);
        s.Mix(Bell(72, 0.6f), 3f, 0.04f).Mix(Bell(76, 0.6f), 3.4f, 0.04f);
        return s.Seamless(FlightSounds.Overlap).Room(0.4f, 1.5f, wrap: true).Level(-32, -12);
    }
}
