namespace Vexmar.Engine;

/// <param name="Face">The font that has it.</param>
/// <param name="Id">Its number in that font.</param>
/// <param name="Index">The first character it stands for.</param>
/// <param name="Advance">In ems of the style.</param>
/// <param name="Offset">From the pen, in ems of the style with y up.</param>
/// <param name="Level">See <see cref="ReadingOrder"/>.</param>
readonly record struct Glyph(FontFace Face, ushort Id, int Index, float Advance, Vector2 Offset, int Level);
