using System.Runtime.InteropServices;

namespace Vexmar.Engine;

public sealed partial class TextBlock
{
    /// <summary>Lines are centred on this height above the baseline, in ems: half a capital letter.</summary>
    const float CapitalMiddle = 0.35f;

    /// <summary>In ems: a box made to a text's measure must fit it despite rounding.</summary>
    const float Slack = 0.01f;

    const float ShrinkStep = 0.95f, BalancePrecision = 0.25f;

    /// <summary>Characters that a paragraph in Chinese, Japanese or Korean keeps on its last line, where it can.</summary>
    const int ShortestLastLine = 3;

    static readonly List<Line> trialLines = [];

    readonly List<Line> lines = [];
    readonly List<PlacedGlyph> placed = [];
    Vector2? arrangedFor;
    bool spills;

    /// <summary>The size it has shrunk to.</summary>
    float em;

    void Arrange(Vector2 box)
    {
        if (arrangedFor == box)
            return;

        arrangedFor = box;
        var smallest = Style.Size * Style.MinScale;
        em = Style.Size;
        while (!Fits(box, splitsWords: false) && em > smallest)
            em = MathF.Max(smallest, em * ShrinkStep);

        var fits = Fits(box, splitsWords: false);
        spills = !fits && !Fits(box, splitsWords: true);
        if (fits && Style.Align == TextAlign.Centre && lines.Count > 1)
            Balance(lines.Max(line => line.Width));
        Place(box);
    }

    /// <summary>Narrows the text as far as it goes without gaining a line, so that the last one is not a lonely word.</summary>
    void Balance(float width)
    {
        var tooNarrow = 0f;
        while (width - tooNarrow > BalancePrecision)
        {
            var trial = (width + tooNarrow) / 2;
            BreakLines(trial, splitsWords: false, trialLines);
            (trialLines.Count > lines.Count ? ref tooNarrow : ref width) = trial;
        }

        BreakLines(width, splitsWords: false, lines);
    }

    bool Fits(Vector2 box, bool splitsWords)
    {
        var taken = BreakLines(box.X / em, splitsWords, lines);

        // The gap above the first line and below the last holds no ink, so it may stick out.
        return taken.X <= box.X / em + Slack && taken.Y - MathF.Max(0, Style.LineHeight - 1) <= box.Y / em + Slack;
    }

    /// <summary>Fills each line as far as it goes. Lengths are in ems.</summary>
    Vector2 BreakLines(float maxWidth, bool splitsWords, List<Line> into)
    {
        var (text, glyphs) = (Shaped.Plain, shaped.Glyphs);
        into.Clear();
        var (first, lastBreak, width, paragraph) = (0, 0, 0f, 0);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var index = glyphs[i].Index;
            if (StartsCluster(i) && i > first && LineBreaks.IsAllowedBefore(text, index))
                lastBreak = i;

            width += glyphs[i].Advance;
            var overflows = Style.Wraps && width > maxWidth + Slack && !LineBreaks.IsSpace(text[index]);
            if (text[index] == '\n')
            {
                EndLine(i + 1);
                paragraph = FillLastLine(paragraph);
            }
            else if (overflows && (lastBreak > first || splitsWords && StartsCluster(i) && i > first))
            {
                EndLine(lastBreak > first ? lastBreak : i);
                i = first - 1;
            }
        }

        EndLine(glyphs.Count);
        FillLastLine(paragraph);
        var taken = Vector2.Zero;
        foreach (var line in into)
            taken = new Vector2(MathF.Max(taken.X, line.Width), taken.Y + line.Height);
        return taken;

        void EndLine(int end)
        {
            into.Add(Measure(first, end));
            (first, width) = (end, 0);
        }

        // Pulls the paragraph's last break back when that leaves fewer than three characters of Chinese, Japanese or Korean alone.
        int FillLastLine(int firstLine)
        {
            var last = into.Count - 1;
            if (last > firstLine && Characters(into[last]) is > 0 and < ShortestLastLine && IsEastAsian(into[last]))
            {
                var before = into[last - 1];
                for (var i = before.End - 1; i > before.First; i--)
                {
                    if (!StartsCluster(i) || !LineBreaks.IsAllowedBefore(text, glyphs[i].Index))
                        continue;

                    var longer = Measure(i, into[last].End);
                    if (longer.Width > maxWidth + Slack)
                        break;
                    if (Characters(longer) >= ShortestLastLine)
                    {
                        (into[last - 1], into[last]) = (Measure(before.First, i), longer);
                        break;
                    }
                }
            }

            return into.Count;
        }

        int Characters(Line line)
        {
            var count = 0;
            for (var i = line.First < glyphs.Count ? glyphs[line.First].Index : text.Length; i < (line.End < glyphs.Count ? glyphs[line.End].Index : text.Length); i++)
                count += LineBreaks.IsSpace(text[i]) || LineBreaks.IsMark(text[i]) ? 0 : 1;
            return count;
        }

        bool IsEastAsian(Line line)
        {
            for (var i = line.First; i < line.End; i++)
            {
                if (LineBreaks.IsEastAsian(text[glyphs[i].Index]))
                    return true;
            }

            return false;
        }

        bool StartsCluster(int i) => i > 0 && glyphs[i].Index != glyphs[i - 1].Index;

        Line Measure(int from, int end)
        {
            var inked = end;
            while (Style.Wraps && inked > from && LineBreaks.IsSpace(text[glyphs[inked - 1].Index]))
                inked--;

            var (length, trailing, scale) = (0f, 0f, end > from ? 0 : 1f);
            for (var i = from; i < end; i++)
            {
                (i < inked ? ref length : ref trailing) += glyphs[i].Advance;
                scale = MathF.Max(scale, shaped.Marks[glyphs[i].Index].Scale);
            }

            return new Line(from, end, length, trailing, scale * Style.LineHeight);
        }
    }

    void Place(Vector2 box)
    {
        placed.Clear();
        foreach (var glyph in shaped.Glyphs)
            placed.Add(new PlacedGlyph(glyph, default));

        var across = RightToLeft ? 1 - (int)Style.Align / 2f : (int)Style.Align / 2f;
        var top = box.Y - (box.Y - lines.Sum(line => line.Height) * em) * (int)Style.VerticalAlign / 2;
        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            line = line with { Left = (box.X - line.Width * em) * across, Top = top };
            var baseline = top - line.Height * (0.5f + CapitalMiddle / Style.LineHeight) * em;
            var pen = new Vector2(line.Left - (RightToLeft ? line.Trailing * em : 0), baseline);
            var glyphs = CollectionsMarshal.AsSpan(placed)[line.First..line.End];
            ReadingOrder.Arrange(glyphs);
            foreach (ref var glyph in glyphs)
            {
                glyph = glyph with { Pen = pen };
                pen.X += glyph.Glyph.Advance * em;
            }

            top -= line.Height * em;
        }
    }

    /// <summary>A range of glyphs. Its width, the spaces that trail it and its height are in ems; its corner is in canvas units.</summary>
    readonly record struct Line(int First, int End, float Width, float Trailing, float Height, float Left = 0, float Top = 0);
}
