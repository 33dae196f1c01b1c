namespace Vexmar.Engine;

/// <summary>What the tags around a character ask for. <paramref name="Scale"/> is relative to the style's size.</summary>
readonly record struct TextMarks(
    float Scale,
    bool Bold = false,
    bool Italic = false,
    bool Underlined = false,
    Colour? Colour = null,
    string? Link = null,
    Sprite? Sprite = null);
