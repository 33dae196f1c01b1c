/*
 * Turns a string into HarfBuzz glyphs measured in ems, so that layout can shrink and rewrap a text
 * without shaping it again. Shape strips the tags, finds the levels, then cuts the plain text into
 * runs and shapes them one by one, with sprites and control characters standing apart. Each
 * glyph's Index leads back into Plain and Marks, which end up equally long.
 */
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Vexmar.Engine;

/// <summary>A text as glyphs in reading order, at no particular size and not yet broken into lines.</summary>
sealed class ShapedText
{
    /// <summary>In ems.</summary>
    public const float SpriteSide = 1.2f;

    /// <summary>
    /// Shared by all texts: ShapeRun clears it first and copies the results into Glyphs before the
    /// next run.
    /// </summary>
    static readonly Buffer buffer = new();

    readonly List<int> levels = [];

    public string Plain { get; private set; } = "";

    /// <summary>One for each character of <see cref="Plain"/>.</summary>
    public List<TextMarks> Marks { get; } = [];

    public List<Glyph> Glyphs { get; } = [];

    public int MissingGlyphs { get; private set; }

    public void Shape(string text, TextStyle style, bool richText, bool rightToLeft)
    {
        Marks.Clear();
        Glyphs.Clear();
        MissingGlyphs = 0;
        Plain = richText && text.Contains('<') ? RichText.Parse(text, style.Size, Marks) : text;
        while (Marks.Count < Plain.Length)
            Marks.Add(new TextMarks(Scale: 1));
        ReadingOrder.FindLevels(Plain, rightToLeft, levels);

        for (int start = 0, end; start < Plain.Length; start = end)
        {
            var face = FaceAt(start, style);
            end = start + 1;
            if (IsLettering(start))
            {
                while (end < Plain.Length && ContinuesRun(start, end, face, style))
                    end++;
                ShapeRun(start, end, face);
            }
            else
            {
                // A line end still gets a glyph, of no width, because TextBlock finds line ends by
                // walking the glyphs.
                var advance = Marks[start].Sprite is null ? 0 : SpriteSide * Marks[start].Scale;
                Glyphs.Add(new Glyph(face, 0, start, advance, default, levels[start]));
            }
        }
    }

    /// <summary>False for inline sprites and for line ends.</summary>
    public bool IsLettering(int index) => Marks[index].Sprite is null && !char.IsControl(Plain[index]);

    /// <summary>
    /// A low surrogate stays with its first half, and a mark stays in the run's face if that has
    /// it, whichever face a search would pick. A change of colour or weight ends no run, so kerning
    /// and ligatures carry across it.
    /// </summary>
    bool ContinuesRun(int start, int index, FontFace face, TextStyle style) =>
        char.IsLowSurrogate(Plain[index])
        || IsLettering(index)
        && levels[index] == levels[start]
        && Marks[index].Scale == Marks[start].Scale
        && (LineBreaks.IsMark(Plain[index]) && face.Has(Plain[index]) || FaceAt(index, style) == face);

    FontFace FaceAt(int index, TextStyle style) =>
        (IsLettering(index) && Rune.TryGetRuneAt(Plain, index, out var rune) ? Fonts.For(rune.Value, style.Font) : null) ?? Fonts.Fallback;

    void ShapeRun(int start, int end, FontFace face)
    {
        var runsLeft = levels[start] % 2 == 1;
        buffer.ClearContents();
        buffer.AddUtf16(Plain, start, end - start);
        buffer.Direction = runsLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);
        // HarfBuzz returns a right-to-left run in visual order, but lines are broken in reading
        // order.
        if (runsLeft)
            buffer.Reverse();

        var found = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        // Shaper works in font units: at 2048 to the em, an advance of 1024 with Scale 1.5 becomes
        // 0.75.
        var scale = Marks[start].Scale / face.UnitsPerEm;
        for (var i = 0; i < found.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * scale;
            var advance = positions[i].XAdvance * scale;
            Glyphs.Add(new Glyph(face, (ushort)found[i].Codepoint, (int)found[i].Cluster, advance, offset, levels[start]));
            if (found[i].Codepoint == 0)
                MissingGlyphs++;
        }
    }
}
