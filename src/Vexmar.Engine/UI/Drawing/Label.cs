namespace Vexmar.Engine;

/// <summary>A text. Left alone it takes the room it needs; given less, it wraps and shrinks.</summary>
public class Label : Graphic
{
    readonly TextBlock block = new();

    public string Text { get; set => block.Text = Changed(ref field, value); } = "";

    public TextStyle Style { get; set => block.Style = Changed(ref field, value); } = TextStyle.Default;

    /// <inheritdoc cref="TextBlock.RichText"/>
    public bool RichText { get; set => block.RichText = Changed(ref field, value); } = true;

    /// <inheritdoc cref="TextBlock.RightToLeft"/>
    public bool RightToLeft { get; set => block.RightToLeft = Changed(ref field, value); }

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => block.PlainText;

    /// <summary>Whether it spills out of its rectangle even at its smallest.</summary>
    public bool IsClipped => block.IsClipped(Widget.Size);

    public int MissingGlyphs => block.MissingGlyphs;

    /// <summary>How many lines it is drawn on.</summary>
    public int Lines => block.LinesIn(Widget.Size);

    /// <summary>The place just before a character, in the widget's space: as tall as the line, and of no width.</summary>
    public Rect Caret(int index) => block.Caret(Widget.Rect, index);

    public int IndexAt(Vector2 screenPoint) => block.IndexAt(Widget.Rect, Widget.FromScreen(screenPoint));

    public string? LinkAt(Vector2 screenPoint) => block.LinkAt(Widget.Rect, Widget.FromScreen(screenPoint));

    // A word too long for the width makes the text shrink, not the widget grow.
    protected internal override Vector2 Measure(float availableWidth) =>
        block.Measure(availableWidth) is var size && size.X > availableWidth ? size with { X = MathF.Max(availableWidth, 0) } : size;

    protected internal override void Draw(in Brush brush) =>
        block.Draw(brush.Quads, Widget.Rect, brush.ToScreen, brush.Tint, brush.PixelsPerUnit);

    T Changed<T>(ref T setting, T value)
    {
        SetAndLayOut(ref setting, value);
        return value;
    }
}
