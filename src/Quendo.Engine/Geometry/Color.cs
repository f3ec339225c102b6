/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and Skia's type.
 * Arithmetic and construction do not limit the channels, so values outside 0 to 1 survive until
 * ToByte clamps them for ToHex or ToSkia. Both hex readers share TryParseHex, and Lerp is built on
 * the operators.
 */
using System.Globalization;
using SkiaSharp;

namespace Quendo.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    /// <summary>
    /// Multiplies channel by channel, alpha included, so White leaves the other colour as it is.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) =>
        new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>A colour from channels that run from 0 to 255.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, MathUtil.Clamp01(t));

    /// <summary>
    /// Needs the unclamped operators: going from 1 to 0 makes the difference -1, which clamping
    /// would lose. With t outside 0 to 1 it runs past the ends.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        var digits = text.StartsWith('#') ? text[1..] : text;
        // AllowHexSpecifier admits neither a sign, spaces nor a 0x prefix. Eight digits just fill
        // the 32 bits of a uint.
        if (
            digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
        )
        {
            return false;
        }

        // Short forms have one digit of 4 bits per channel, long forms two digits of 8 bits; full
        // is the largest channel value, 15 or 255.
        var bits = digits.Length > 4 ? 8 : 4;
        var full = (1u << bits) - 1;
        if (digits.Length is 3 or 6)
        {
            // Appends an opaque alpha, so that red is always the fourth channel from the right.
            // F80 becomes F80F, which reads as 15/15, 8/15, 0 and 15/15.
            value = value << bits | full;
        }

        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int fromRight) => (value >> (bits * fromRight) & full) / (float)full;
    }

    /// <inheritdoc cref="TryParseHex"/>
    public static Color FromHex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a hex colour");

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>RRGGBB or RRGGBBAA, without a '#'.</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{(withAlpha ? $"{ToByte(A):X2}" : "")}";

    public readonly SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");

    /// <summary>
    /// Adding 0.5 before the cast, which cuts off the fraction, rounds to the nearest: 0.5 gives
    /// 127.5 + 0.5 = 128. Clamping first keeps the result within a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(MathUtil.Clamp01(channel) * 255 + 0.5f);
}
