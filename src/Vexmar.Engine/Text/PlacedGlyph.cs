namespace Vexmar.Engine;

/// <summary>A glyph in a box. <paramref name="Pen"/> is on its baseline, in canvas units from the box's bottom left.</summary>
readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Pen);
