using System.Text;

namespace Vexmar.Engine;

/// <summary>
/// Reads the tags b, i, u, br, color=#RRGGBB, size=40 or size=80%, link=id and sprite=name. Anything else in angle brackets is text.
/// </summary>
public static class RichText
{
    const char SpritePlaceholder = '\uFFFC';

    /// <summary>A sprite tag names a file of data/icons.</summary>
    static Sprite? Icon(string name) =>
        name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-') && Content.Exists($"icons/{name}.svg")
            ? Sprite.FromSvg($"icons/{name}.svg")
            : null;

    /// <summary>Makes a text from outside, such as a player's name, show as it is written.</summary>
    public static string Escape(string text) => text.Replace("<", "<\u2060");

    /// <summary>The text without its tags. <paramref name="marks"/> gains an entry for each of its characters.</summary>
    internal static string Parse(string text, float size, List<TextMarks> marks)
    {
        var plain = new StringBuilder();
        List<(string Tag, TextMarks Before)> open = [];
        var current = new TextMarks(Scale: 1);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && Apply(text[(i + 1)..end]))
                i = end;
            else
                Append(text[i], current);
        }

        return plain.ToString();

        void Append(char character, TextMarks with)
        {
            plain.Append(character);
            marks.Add(with);
        }

        bool Apply(string tag)
        {
            var (name, value) = tag.Split('=', 2) is [var before, var after] ? (before, after.Trim('"')) : (tag, "");
            if (name is "br")
                Append('\n', current);
            else if (name is "sprite" && Icon(value) is { } sprite)
                Append(SpritePlaceholder, current with { Sprite = sprite });
            else if (name is ['/', .. var closed] && open.FindLastIndex(entry => entry.Tag == closed) is >= 0 and var index)
            {
                current = open[index].Before;
                open.RemoveRange(index, open.Count - index);
            }
            else if (Opened(current, name, value, size) is { } inside)
            {
                open.Add((name, current));
                current = inside;
            }
            else
                return name is "/b" or "/i" or "/u" or "/color" or "/size" or "/link";

            return true;
        }
    }

    static TextMarks? Opened(TextMarks outside, string name, string value, float size) =>
        name switch
        {
            "b" => outside with { Bold = true },
            "i" => outside with { Italic = true },
            "u" => outside with { Underlined = true },
            "link" => outside with { Link = value, Underlined = true },
            "color" when Colour.TryParse(value, out var colour) => outside with { Colour = colour },
            "size" when float.TryParse(value.TrimEnd('%'), out var number) && number > 0 =>
                outside with { Scale = Math.Clamp(number / (value.EndsWith('%') ? 100 : size), 0.1f, 4) },
            _ => null,
        };
}
