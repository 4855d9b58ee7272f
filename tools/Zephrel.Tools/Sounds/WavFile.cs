/*
 * Converts between float samples and 16-bit PCM WAV files. Write puts a fixed 44-byte header
 * before one channel of data, while Read walks the chunks until it reaches the data. Read returns
 * the file's own rate, which need not be Signal.Rate. Writing scales by 32767 and reading by
 * 32768, so 1.0 comes back as about 0.99997.
 */
using System.Buffers.Binary;

namespace Zephrel.Tools.Sounds;

/// <summary>16-bit mono PCM WAV, the hand-over format between the synthesiser, sox and the Vorbis encoder.</summary>
public static class WavFile
{
    public static void Write(string path, Signal signal)
    {
        var data = new byte[signal.Length * 2];
        for (var i = 0; i < signal.Length; i++)
        {
            // Clamped before the cast, so 1.2, which scales to about 39320, is stored as 32767.
            var v = (short)Math.Clamp(MathF.Round(signal[i] * 32767f), -32768, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), v);
        }
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data.
        w.Write(36 + data.Length);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Signal.Rate);
        w.Write(Signal.Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
    }

    /// <summary>Reads a 16-bit PCM WAV (the first channel), with its rate.</summary>
    public static (float[] Samples, int Rate) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int rate = 0, channels = 1, bits = 16;
        // Chunks start after the 12 bytes of RIFF, size and WAVE.
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            var body = pos + 8;
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id == "data")
            {
                // Relies on the fmt chunk having come first, since it sets bits, channels and
                // rate.
                if (bits != 16)
                    throw new InvalidDataException($"{path}: {bits}-bit samples are not read here");
                // Some writers leave the size open when they stream.
                var length = size <= 0 || body + size > bytes.Length ? bytes.Length - body : size;
                // A frame holds one sample per channel, and an incomplete last one is dropped: 10
                // bytes of stereo give 2 frames.
                var frames = length / (2 * channels);
                var samples = new float[frames];
                for (var i = 0; i < frames; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + i * 2 * channels)) / 32768f;
                return (samples, rate);
            }
            // Chunks are padded to an even length, so a size of 5 moves on by 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no audio data");
    }
}
