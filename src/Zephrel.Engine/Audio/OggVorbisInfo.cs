using System.Buffers.Binary;

namespace Zephrel.Engine;

/// <summary>Reads an Ogg Vorbis file's sample rate and length from its page headers, without decoding it.</summary>
public static class OggVorbisInfo
{
    private static ReadOnlySpan<byte> Capture => "OggS"u8;

    /// <summary>Seconds of audio, or null when the bytes are not an Ogg Vorbis stream.</summary>
    public static float? Length(ReadOnlySpan<byte> file)
    {
        if (SampleRate(file) is not { } rate || rate == 0)
            return null;
        // The last page's granule position counts the samples of the whole stream.
        for (var i = file.Length - 27; i >= 0; i--)
        {
            if (!file.Slice(i, 4).SequenceEqual(Capture))
                continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(file.Slice(i + 6, 8));
            if (granule >= 0)
                return (float)(granule / (double)rate);
        }
        return null;
    }

    /// <summary>Samples per second from the identification header on the first page, or null.</summary>
    public static uint? SampleRate(ReadOnlySpan<byte> file)
    {
        if (file.Length < 28 || !file[..4].SequenceEqual(Capture))
            return null;
        var segments = file[26];
        var packet = 27 + segments;
        // Identification packet: type 1, "vorbis", version (4), channels (1), rate (4).
        if (file.Length < packet + 16 || file[packet] != 1 || !file.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
            return null;
        return BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(packet + 12, 4));
    }
}
