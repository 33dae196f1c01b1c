/*
 * Fixed text styles, five of them copied from one bold, outlined base with only their differences
 * stated, so a change to the base reaches those that do not override it.
 */
namespace Vexmar.Game;

/// <summary>The kinds of text, largest first.</summary>
public static class Lettering
{
    /// <summary>
    /// Must stay above the properties: static initialisers run in textual order, and those below
    /// copy this one.
    /// </summary>
    static readonly TextStyle inked = new() { Bold = true, Outline = Palette.Ink, OutlineWidth = 0.105f, Drop = 0.07f };

    /// <summary>One shouted word: "Victory!"</summary>
    public static TextStyle Hero { get; } = inked with { Size = 140, Colour = Palette.Gold, OutlineWidth = 0.09f, LineHeight = 1.1f };

    public static TextStyle Title { get; } = inked with { Size = 76, LineHeight = 1.1f };

    /// <summary>Also buttons and amounts.</summary>
    public static TextStyle Heading { get; } = inked with { Size = 54, LineHeight = 1.1f };

    public static TextStyle Body { get; } = inked with { Size = 44, Bold = false, Drop = 0.05f, LineHeight = 1.25f };

    public static TextStyle Caption { get; } = inked with { Size = 36, OutlineWidth = 0.115f };

    /// <summary>Small print, on dark panels only.</summary>
    public static TextStyle Note { get; } = new() { Size = 36, Colour = Palette.Quiet };

    /// <summary>
    /// Built without the base, so it asks for neither bold nor outline.
    /// </summary>
    public static TextStyle OnPaper { get; } = new() { Size = 46, Colour = Palette.Ink };
}
