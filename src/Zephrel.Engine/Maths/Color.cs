/*
 * Holds an immutable colour as four floats, not clamped on construction, that hex text can be
 * parsed into and that blending and scaling answer with new values.
 */
using System.Globalization;
using System.Numerics;

namespace Zephrel.Engine;

/// <summary>A linear RGBA colour with components in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the hash is optional); white when the text is not a colour.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        // The length test comes first because shorter text such as "FFF" would also parse as a hex
        // number.
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return White;
        // Six digits gain an opaque alpha byte so both lengths unpack alike: "FF8000" becomes
        // 0xFF8000FF, giving (1, 0.502, 0, 1).
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>
    /// The result tells real white from the white stored on failure, which FromHex alone cannot.
    /// </summary>
    public static bool TryParseHex(string hex, out Color color)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        var ok = (s.Length == 6 || s.Length == 8) && uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        color = ok ? FromHex(s) : White;
        return ok;
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathx.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales only the colour channels and keeps a's alpha; a k above 1 can push them past 1.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    private static int Byte(float v) => (int)MathF.Round(Mathx.Clamp01(v) * 255f);
}
