using SkiaSharp;

namespace Vexmar.Engine;

/// <summary>Finds a bold system font for each character.</summary>
public static class Fonts
{
    const int FirstBeyondLatin = 0x250;

    /// <summary>In order of preference. A family is only opened once a character is missing from those before it.</summary>
    static readonly string[] families = ["Quicksand", "Comfortaa", "Noto Sans", "Noto Sans Thai", "Noto Sans Arabic", "Noto Sans CJK SC"];

    /// <summary>These are thin even in bold.</summary>
    static readonly Dictionary<string, float> swells = new() { ["Quicksand"] = 0.006f, ["Comfortaa"] = 0.018f };

    static readonly Dictionary<string, FontFace?> byFamily = [];
    static readonly Dictionary<(int Character, string? Preferred), FontFace?> byCharacter = [];

    /// <summary>Stands in for a character that no font has.</summary>
    internal static FontFace Fallback => field ??= For('a', null) ?? new FontFace(SKTypeface.Default);

    /// <summary>A word as one shape, for lettering that is painted: origin on the baseline, y down.</summary>
    public static SKPath Outline(string word, float size)
    {
        var shaped = new ShapedText();
        shaped.Shape(word, TextStyle.Default, richText: false, rightToLeft: false);
        using var whole = new SKPathBuilder();
        var x = 0f;
        foreach (var glyph in shaped.Glyphs)
        {
            using var outline = glyph.Face.Outline(glyph.Id, size);
            whole.AddPath(outline, x, 0);
            x += glyph.Advance * size;
        }

        return whole.Detach();
    }

    internal static FontFace? For(int character, string? preferred)
    {
        var key = (character, character < FirstBeyondLatin ? null : preferred);
        if (!byCharacter.TryGetValue(key, out var face))
            byCharacter[key] = face = Search(character, key.Item2);
        return face;
    }

    static FontFace? Search(int character, string? preferred)
    {
        foreach (var family in families.Prepend(preferred).OfType<string>())
        {
            if (Open(family) is { } face && face.Has(character))
                return face;
        }

        var any = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [], character);
        return any is null ? null : byFamily[any.FamilyName] = byFamily.GetValueOrDefault(any.FamilyName) ?? new FontFace(any);
    }

    static FontFace? Open(string family)
    {
        if (!byFamily.TryGetValue(family, out var face))
        {
            var typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            var swell = swells.GetValueOrDefault(family);
            byFamily[family] = face = typeface?.FamilyName == family ? new FontFace(typeface) { Swell = swell } : null;
        }

        return face;
    }
}
