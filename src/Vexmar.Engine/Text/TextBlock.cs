namespace Vexmar.Engine;

/// <summary>
/// A text that wraps and shrinks to fit the box it is given. Boxes are in canvas units with y up. Nothing is worked out twice, and
/// nothing becomes pixels before it is drawn.
/// </summary>
public sealed partial class TextBlock
{
    readonly ShapedText shaped = new();
    bool isShaped;
    (float MaxWidth, Vector2 Size)? measured;

    public string Text { get; set => Change(ref field, value); } = "";

    public TextStyle Style { get; set => Change(ref field, value); } = TextStyle.Default;

    /// <summary>Whether tags are read (see <see cref="Engine.RichText"/>) rather than shown.</summary>
    public bool RichText { get; set => Change(ref field, value); } = true;

    /// <summary>The direction of the text as a whole; single words always run the way of their script.</summary>
    public bool RightToLeft { get; set => Change(ref field, value); }

    /// <summary>The text without its tags. Character indices count in this.</summary>
    public string PlainText => Shaped.Plain;

    /// <summary>How many characters no installed font can show.</summary>
    public int MissingGlyphs => Shaped.MissingGlyphs;

    ShapedText Shaped
    {
        get
        {
            if (!isShaped)
                shaped.Shape(Text, Style, RichText, RightToLeft);
            isShaped = true;
            return shaped;
        }
    }

    /// <summary>The room it takes at full size, when lines may be no longer than <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (measured?.MaxWidth != maxWidth)
            measured = (maxWidth, BreakLines(maxWidth / Style.Size, splitsWords: false, trialLines) * Style.Size);
        return measured.Value.Size;
    }

    /// <summary>Whether it spills out of a box of this size even at its smallest.</summary>
    public bool IsClipped(Vector2 boxSize)
    {
        Arrange(boxSize);
        return spills;
    }

    /// <summary>How many lines it takes in a box of this size.</summary>
    public int LinesIn(Vector2 boxSize)
    {
        Arrange(boxSize);
        return lines.Count;
    }

    /// <summary>A line-high rectangle of no width, just before the character at <paramref name="index"/>.</summary>
    public Rect Caret(Rect box, int index)
    {
        Arrange(box.Size);
        var row = lines.Count - 1;
        while (row > 0 && (lines[row].First < shaped.Glyphs.Count ? shaped.Glyphs[lines[row].First].Index : shaped.Plain.Length) > index)
            row--;

        var line = lines[row];
        var (x, nearest) = (line.Left, -1);
        for (var i = line.First; i < line.End; i++)
        {
            var (glyph, pen) = placed[i];
            if (glyph.Index > index || glyph.Index < nearest)
                continue;

            // A ligature stands for several characters, which share its width.
            var length = CharactersFrom(glyph.Index);
            var share = Math.Min(1, (float)(index - glyph.Index) / length);
            if (glyph.Index > nearest || glyph.Advance > 0)
                (x, nearest) = (pen.X + glyph.Advance * em * (glyph.Level % 2 == 1 ? 1 - share : share), glyph.Index);
        }

        return new Rect(box.Min.X + x, box.Min.Y + line.Top - line.Height * em, 0, line.Height * em);
    }

    /// <summary>The caret position nearest to <paramref name="point"/>.</summary>
    public int IndexAt(Rect box, Vector2 point) =>
        System.Globalization.StringInfo.ParseCombiningCharacters(PlainText)
            .Append(PlainText.Length)
            .MinBy(index => Vector2.Abs(Caret(box, index).Centre - point) is var away ? (away.Y, away.X) : default);

    /// <summary>The id of the link tag under <paramref name="point"/>, if any.</summary>
    public string? LinkAt(Rect box, Vector2 point)
    {
        Arrange(box.Size);
        foreach (var (glyph, pen) in placed)
        {
            var area = new Rect(0, CapitalMiddle - Style.LineHeight / 2, glyph.Advance, Style.LineHeight);
            if (area.Contains((point - box.Min - pen) / em))
                return shaped.Marks[glyph.Index].Link;
        }

        return null;
    }

    int CharactersFrom(int index)
    {
        foreach (var glyph in shaped.Glyphs)
        {
            if (glyph.Index > index)
                return glyph.Index - index;
        }

        return shaped.Plain.Length - index;
    }

    void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            (setting, isShaped, measured, arrangedFor) = (value, false, null, null);
    }
}
