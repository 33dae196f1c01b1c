using System.Globalization;

namespace Vexmar.Engine;

/// <summary>Where a line may end.</summary>
static class LineBreaks
{
    const string NeverFirst = "、。，．！？：；）」』】〉》・ー〜…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々!?,.:;)%ๆฯะาำ";
    const string NeverLast = "（「『【〈《(เแโใไ";

    /// <summary>Thai has no spaces between words, but these vowels always open a syllable, and these signs always close one.</summary>
    const string ThaiOpeners = "เแโใไ", ThaiClosers = "ะำๆฯ์";

    public static bool IsSpace(char character) => character is ' ' or '\n' or '\t' or '\u200B' or '\u3000';

    public static bool IsAllowedBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before) || IsMark(after))
            return false;

        return IsSpace(before)
            || before == '-' && char.IsLetter(after)
            || IsIdeographic(before)
            || IsIdeographic(after)
            || ThaiOpeners.Contains(after)
            || ThaiClosers.Contains(before);
    }

    public static bool IsMark(char character) =>
        char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    static bool IsIdeographic(char character) => character is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';
}
