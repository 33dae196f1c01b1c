namespace Vexmar.Engine;

/// <summary>Mixes directions in a line. Each character has a level: odd levels run right to left, and higher ones nest in lower.</summary>
static class ReadingOrder
{
    public static void FindLevels(string text, bool rightToLeft, List<int> levels)
    {
        levels.Clear();
        var previous = rightToLeft;
        for (var i = 0; i < text.Length; i++)
        {
            if (IsNumber(text, i))
            {
                levels.Add(rightToLeft || previous ? 2 : 0);
                continue;
            }

            // Spaces and punctuation go with their neighbours when those agree, and otherwise with the whole text.
            var runsLeft = RunsLeft(text[i]) ?? (previous != rightToLeft && Next(text, i) == previous ? previous : rightToLeft);
            previous = RunsLeft(text[i]) ?? previous;
            levels.Add(runsLeft ? 1 : rightToLeft ? 2 : 0);
        }
    }

    /// <summary>Puts a line's glyphs, given as they are read, in order from left to right.</summary>
    public static void Arrange(Span<PlacedGlyph> line)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Glyph.Level >= level)
                    end++;
                line[start..end].Reverse();
                start = end;
            }
        }
    }

    static bool IsNumber(string text, int i) =>
        char.IsDigit(text[i])
        || i > 0 && char.IsDigit(text[i - 1]) && text.AsSpan(i) is ['%', ..] or ['.' or ',' or ':' or '/', >= '0' and <= '9', ..];

    static bool? RunsLeft(char character) =>
        character is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFC' ? true : char.IsLetter(character) ? false : null;

    static bool? Next(string text, int from)
    {
        for (var i = from; i < text.Length; i++)
        {
            if (RunsLeft(text[i]) is { } direction)
                return direction;
        }

        return null;
    }
}
