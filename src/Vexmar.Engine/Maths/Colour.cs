/*
 * Holds a colour as four floats and converts it to and from packed bytes and hex text. Shade,
 * Fade, Lerp and the product do not clamp, so channels may leave 0 to 1 until Packed clamps them
 * through Byte.
 */
using System.Globalization;

namespace Vexmar.Engine;

/// <summary>Red, green, blue and opacity from 0 to 1, not premultiplied.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    public static Colour Clear => default;

    /// <summary>Four bytes, red first in memory.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>
    /// Bits above the low 24 are ignored, and opacity is 1.
    /// </summary>
    public static Colour Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Colour Unpack(uint packed) =>
        new((packed & 255) / 255f, (packed >> 8 & 255) / 255f, (packed >> 16 & 255) / 255f, (packed >> 24) / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        text = text.TrimStart('#');
        // The length is checked after trimming, so shorter hex such as FFF parses as a number yet
        // is refused.
        var valid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value) && text.Length is 6 or 8;
        // With eight digits the last two are opacity: 80FF0040 gives Hex(0x80FF00) with A = 64 /
        // 255.
        colour = !valid ? default : text.Length == 6 ? Hex(value) : Hex(value >> 8) with { A = (value & 255) / 255f };
        return valid;
    }

    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Lighter above 1, darker below.</summary>
    public Colour Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public Colour Fade(float opacity) => this with { A = A * opacity };

    /// <summary>
    /// Adding a half makes the truncating cast round to nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
