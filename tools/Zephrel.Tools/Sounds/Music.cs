/*
 * Builds two looping songs by mixing short notes into one signal of fixed length. Each theme walks
 * its chord table bar by bar, four beats to a bar, laying down chords and bass, then adds the
 * melody from a list timed in beats from the start of the song. The private voices make a fresh
 * signal for every note, and Triad turns a chord into pitches. Notes are mixed with wrap on, so a
 * tail that runs past the end sounds at the start and the loop has no gap.
 */
namespace Zephrel.Tools.Sounds;

/// <summary>The two calm themes of the menus and the report: chords, bass and a melody, each an exact loop.</summary>
public static class Music
{
    /// <summary>A note: start and length in beats, pitch as a MIDI number.</summary>
    private readonly record struct Note(float Beat, float Beats, int Pitch);

    /// <summary>Morning departure: D major, an electric piano over a soft string pad, 84 beats a minute.</summary>
    public static Signal FirstTheme(Synth synth)
    {
        const float beat = 60f / 84f;
        // Root (MIDI) and minor flag per bar.
        (int Root, bool Minor)[] chords = [(50, false), (47, true), (43, false), (45, false), (50, false), (54, true),
            (43, false), (45, false), (52, true), (43, false), (50, false), (45, false)];
        // Beats count through the whole song, so bar 3, counted from zero, begins at beat 12. The
        // last note ends at beat 48, which is the 12 chords times 4; a change in the number of
        // bars needs a matching change here.
        Note[] melody =
        [
            new(0, 1.5f, 66), new(1.5f, 0.5f, 64), new(2, 1, 62), new(3, 1, 57),
            new(4, 1, 59), new(5, 1, 62), new(6, 1.5f, 66), new(7.5f, 0.5f, 64),
            new(8, 1.5f, 62), new(9.5f, 0.5f, 64), new(10, 1, 67), new(11, 1, 66),
            new(12, 2, 64), new(14, 1, 61), new(15, 1, 57),
            new(16, 1.5f, 66), new(17.5f, 0.5f, 69), new(18, 1, 69), new(19, 1, 66),
            new(20, 1, 69), new(21, 1, 66), new(22, 1, 64), new(23, 1, 61),
            new(24, 1, 62), new(25, 1, 67), new(26, 1.5f, 71), new(27.5f, 0.5f, 69),
            new(28, 3, 69), new(31, 1, 64),
            new(32, 1.5f, 67), new(33.5f, 0.5f, 66), new(34, 1, 64), new(35, 1, 59),
            new(36, 1, 62), new(37, 1, 64), new(38, 2, 67),
            new(40, 1.5f, 66), new(41.5f, 0.5f, 64), new(42, 2, 62),
            new(44, 2, 61), new(46, 1, 64), new(47, 1, 57),
        ];
        // Exactly 12 bars of 4 beats, about 34.3 s. Tails add nothing to the length, since that
        // would put a pause in the loop.
        var song = Signal.OfSeconds(chords.Length * 4 * beat);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var (root, minor) = chords[bar];
            var at = bar * 4 * beat;
            // Each pad lasts 0.8 s longer than its bar, so neighbouring chords overlap instead of
            // leaving a hole.
            foreach (var pitch in Triad(root + 12, minor))
                song.Mix(StringPad(4 * beat + 0.8f, pitch), at, 0.10f, wrap: true);
            song.Mix(Bass(beat * 1.8f, root - 12), at, 0.32f, wrap: true);
            song.Mix(Bass(beat * 1.3f, root - 12), at + 2 * beat, 0.25f, wrap: true);
            // A fifth above the other two bass notes, leading into the next bar: it starts at beat
            // 3.5 and lasts 0.9, so it crosses the bar line by 0.4 of a beat.
            song.Mix(Bass(beat * 0.9f, root - 5), at + 3.5f * beat, 0.14f, wrap: true);
        }
        // The extra 0.9 s lets a note ring under the next one. The last starts near 33.6 s and
        // runs to about 35.2 s, so its final 0.9 s wraps round to the start.
        foreach (var n in melody)
            song.Mix(ElectricPiano(n.Beats * beat + 0.9f, n.Pitch), n.Beat * beat, 0.42f, wrap: true);
        // Level comes last because the echoes and the filter both change the loudness.
        return song.Room(0.3f, 1.2f, wrap: true).LowPass(7000).Level(-20, -3);
    }

    /// <summary>Evening arrival: A minor, plucked strings and a breathy flute over an organ, 72 beats a minute.</summary>
    public static Signal SecondTheme(Synth synth)
    {
        const float beat = 60f / 72f;
        (int Root, bool Minor)[] chords = [(45, true), (41, false), (48, false), (43, false), (45, true),
            (41, false), (43, false), (40, false), (41, false), (43, false)];
        // The last note ends at beat 40, matching the 10 bars below.
        Note[] melody =
        [
            new(0, 2, 64), new(2, 1, 60), new(3, 1, 62),
            new(4, 1.5f, 60), new(5.5f, 0.5f, 57), new(6, 2, 60),
            new(8, 2, 67), new(10, 1, 64), new(11, 1, 62),
            new(12, 3, 62), new(15, 1, 59),
            new(16, 1, 64), new(17, 1, 69), new(18, 1, 67), new(19, 1, 64),
            new(20, 2, 65), new(22, 1, 64), new(23, 1, 60),
            new(24, 2, 62), new(26, 1, 67), new(27, 1, 65),
            new(28, 3, 64), new(31, 1, 56),
            new(32, 1, 57), new(33, 1, 60), new(34, 2, 65),
            new(36, 1, 64), new(37, 1, 62), new(38, 2, 59),
        ];
        var song = Signal.OfSeconds(chords.Length * 4 * beat);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var (root, minor) = chords[bar];
            // The last chord of the phrase turns major, leading home.
            var triad = Triad(root + 12, minor && root != 40);
            var at = bar * 4 * beat;
            foreach (var pitch in triad)
                song.Mix(Organ(4 * beat + 0.6f, pitch), at, 0.06f, wrap: true);
            // Indexes into the triad, one for each half beat of the bar, so there must be eight,
            // each from 0 to 2. Index 0 is the root but not always the lowest note, as Triad may
            // have raised it.
            int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
            // Even k falls on the beat and is played louder than the odd half beats between.
            for (var k = 0; k < 8; k++)
                song.Mix(synth.Pluck(1.6f, Synth.Midi(triad[pattern[k]] + 12), 0.995f, 0.4f).LowPass(3500).Shape(Envelope.Hit(0.002f, 0.6f)),
                    at + k * beat / 2, k % 2 == 0 ? 0.16f : 0.11f, wrap: true);
            song.Mix(Bass(beat * 2.6f, root - 12), at, 0.32f, wrap: true);
            song.Mix(Bass(beat * 1.0f, root - 5), at + 3 * beat, 0.18f, wrap: true);
        }
        foreach (var n in melody)
            song.Mix(Flute(synth, n.Beats * beat + 0.25f, n.Pitch), n.Beat * beat, 0.34f, wrap: true);
        return song.Room(0.35f, 1.4f, wrap: true).LowPass(6500).Level(-20, -3);
    }

    /// <summary>
    /// Notes below 55 go up by octaves, each on its own, so the result can be out of order: root
    /// 53, major, gives 53, 57, 60 and comes back as 65, 57, 60.
    /// </summary>
    private static int[] Triad(int root, bool minor)
    {
        // Voiced upward from the root, within an octave of middle C.
        var notes = new[] { root, root + (minor ? 3 : 4), root + 7 };
        for (var i = 0; i < 3; i++)
            while (notes[i] < 55)
                notes[i] += 12;
        return notes;
    }

    /// <summary>
    /// Two copies, tuned 0.3% up and down, drift against each other and sound like several players.
    /// At 440 Hz they lie about 2.6 Hz apart.
    /// </summary>
    private static Signal StringPad(float seconds, int pitch)
    {
        var f = Synth.Midi(pitch);
        var a = Synth.Harmonics(seconds, _ => f * 1.003f, 8, 1.4f);
        var b = Synth.Harmonics(seconds, _ => f * 0.997f, 8, 1.4f);
        return a.Mix(b).LowPass(1400).Shape(Envelope.Pad(seconds, 0.5f, 0.8f));
    }

    private static Signal Organ(float seconds, int pitch)
    {
        var f = Synth.Midi(pitch);
        return Synth.Harmonics(seconds, t => f * (1 + 0.002f * MathF.Sin(2 * MathF.PI * 5.5f * t)), 7, 1.2f, oddOnly: true)
            .LowPass(1600).Shape(Envelope.Pad(seconds, 0.3f, 0.6f));
    }

    /// <summary>
    /// The ring is 0.45 of the note's length, so shorter bass notes also die away faster.
    /// </summary>
    private static Signal Bass(float seconds, int pitch)
    {
        var f = Synth.Midi(pitch);
        return Synth.Harmonics(seconds, _ => f, 4, 1.8f).LowPass(600).Shape(Envelope.Hit(0.01f, seconds * 0.45f)).Edges(0.005f, 0.08f);
    }

    /// <summary>
    /// The ring is fixed at 0.9 s, unlike the bass, so a longer note does not fade more slowly.
    /// </summary>
    private static Signal ElectricPiano(float seconds, int pitch)
    {
        var f = Synth.Midi(pitch);
        var tone = Synth.Fm(seconds, f, 1f, 1.6f, 0.35f).Mix(Synth.Fm(seconds, f * 2, 7f, 0.6f, 0.05f), 0, 0.15f);
        return tone.Shape(Envelope.Hit(0.004f, 0.9f)).Edges(0.002f, 0.15f);
    }

    /// <summary>
    /// Vibrato waits for the first 0.25 s and then grows over about a third of a second, so short
    /// notes stay nearly straight.
    /// </summary>
    private static Signal Flute(Synth synth, float seconds, int pitch)
    {
        var f = Synth.Midi(pitch);
        var tone = Synth.Sine(seconds, t => f * (1 + 0.004f * Envelope.Smooth((t - 0.25f) * 3) * MathF.Sin(2 * MathF.PI * 5f * t)))
            .Mix(Synth.Sine(seconds, f * 2), 0, 0.18f);
        // Noise around the octave, mixed in before the envelope so that breath and tone swell and
        // stop together.
        var breath = synth.White(seconds).BandPass(f * 2, 4).Gain(0.25f);
        return tone.Mix(breath).Shape(Envelope.Pad(seconds, 0.08f, 0.2f));
    }
}
