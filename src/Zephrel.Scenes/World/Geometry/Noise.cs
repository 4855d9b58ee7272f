namespace Zephrel.Scenes;

/// <summary>Seeded value noise in two dimensions: the same seed always grows the same landscape.</summary>
public sealed class Noise(int seed)
{
    private readonly uint seed = (uint)seed * 0x9E3779B1u + 0x7F4A7C15u;

    /// <summary>A number in [0, 1) fixed for an integer cell.</summary>
    public float Hash(int x, int z, int channel = 0)
    {
        var h = seed ^ (uint)channel * 0x85EBCA77u;
        h ^= (uint)x * 0xC2B2AE3Du;
        h = (h << 13 | h >> 19) * 5 + 0xE6546B64u;
        h ^= (uint)z * 0x27D4EB2Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    /// <summary>Smooth value noise in [0, 1] with features <paramref name="scale"/> metres apart.</summary>
    public float Value(float x, float z, float scale, int channel = 0)
    {
        var fx = x / scale;
        var fz = z / scale;
        var ix = (int)MathF.Floor(fx);
        var iz = (int)MathF.Floor(fz);
        var tx = Smooth(fx - ix);
        var tz = Smooth(fz - iz);
        var a = Hash(ix, iz, channel);
        var b = Hash(ix + 1, iz, channel);
        var c = Hash(ix, iz + 1, channel);
        var d = Hash(ix + 1, iz + 1, channel);
        return a + (b - a) * tx + (c - a) * tz + (a - b - c + d) * tx * tz;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, in [0, 1].</summary>
    public float Fractal(float x, float z, float scale, int octaves, int channel = 0)
    {
        float sum = 0, weight = 1, total = 0;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x, z, scale, channel + i * 31) * weight;
            total += weight;
            weight *= 0.5f;
            scale *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Sharp crests in [0, 1], for ridges and dunes.</summary>
    public float Ridged(float x, float z, float scale, int octaves, int channel = 0)
    {
        float sum = 0, weight = 1, total = 0;
        for (var i = 0; i < octaves; i++)
        {
            var v = 1 - MathF.Abs(Value(x, z, scale, channel + i * 17) * 2 - 1);
            sum += v * v * weight;
            total += weight;
            weight *= 0.5f;
            scale *= 0.5f;
        }
        return sum / total;
    }

    public static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float SmoothStep(float edge0, float edge1, float v)
    {
        if (edge1 == edge0)
            return v < edge0 ? 0 : 1;
        var t = Math.Clamp((v - edge0) / (edge1 - edge0), 0f, 1f);
        return Smooth(t);
    }
}
