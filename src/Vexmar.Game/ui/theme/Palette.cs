namespace Vexmar.Game;

/// <summary>The colours that are not part of a <see cref="Tone"/>.</summary>
public static class Palette
{
    /// <summary>Outlines everything.</summary>
    public static Colour Ink { get; } = Colour.Hex(0x232046);

    public static Colour Panel { get; } = Colour.Hex(0x34306A);

    /// <summary>The floor of anything sunk into a panel.</summary>
    public static Colour Well { get; } = Colour.Hex(0x282552);

    public static Colour Paper { get; } = Colour.Hex(0xFFF8E8);

    /// <summary>Text that should not draw the eye.</summary>
    public static Colour Quiet { get; } = Colour.Hex(0xC9C5F5);

    public static Colour Gold { get; } = Colour.Hex(0xFFE27A);

    /// <summary>A gain.</summary>
    public static Colour Good { get; } = Colour.Hex(0x9BEB5C);

    /// <summary>A loss, an error, a price out of reach.</summary>
    public static Colour Bad { get; } = Colour.Hex(0xFF7A6B);

    /// <summary>Laid over whatever a dialog interrupts.</summary>
    public static Colour Dim { get; } = Colour.Hex(0x15122E).Fade(0.78f);
}
