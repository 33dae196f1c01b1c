/*
 * Draws nothing unless the field has focus; otherwise it paints the selection character by
 * character, then the caret, at positions the label gives.
 */
namespace Vexmar.Engine;

/// <summary>The caret and the selection of a text field, in the colour of its text.</summary>
sealed class TextCursor(TextField field, Label label) : Graphic
{
    public const float CaretWidth = 4;

    const float SelectionOpacity = 0.3f;

    protected internal override void Draw(in Brush brush)
    {
        if (!field.IsFocused)
            return;

        var colour = label.Style.Colour * brush.Tint;
        for (var i = field.Selection.Start.Value; i < field.Selection.End.Value; i++)
        {
            var (from, to) = (label.Caret(i), label.Caret(i + 1));
            // A character whose two carets lie on different lines, such as a line break, gets no
            // box.
            if (from.Min.Y == to.Min.Y)
                Fill(brush, Rect.Between(from.Min, to.Max), colour.Fade(SelectionOpacity));
        }

        var caret = label.Caret(field.Caret);
        // Shown for the first 0.6 of each second since the last move: at 2.3 s it shows, at 2.7 s
        // it does not.
        if ((GameTime.RealNow - field.CaretMovedAt) % 1 < 0.6)
            Fill(brush, caret with { Size = new Vector2(CaretWidth, caret.Height) }, colour);
    }

    static void Fill(in Brush brush, Rect box, Colour colour) =>
        Sprite.White.Draw(brush.Quads, box, brush.ToScreen, QuadList.Premultiply(colour), 1);
}
