using System.Globalization;

namespace Vexmar.Engine;

/// <summary>Where a line may end.</summary>
static class LineBreaks
{
    const string NeverFirst = "、。，．！？：；）］｝〕〗〙」』】〉》〟・ー〜…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ!?,.:;)]}%’”»›ๆฯะาำ";
    const string NeverLast = "（［｛〔〖〘「『【〈《〝‘“«‹([{เแโใไ";

    /// <summary>Thai has no spaces between words, but these vowels always open a syllable, and these signs always close one.</summary>
    const string ThaiOpeners = "เแโใไ", ThaiClosers = "ะำๆฯ์";

    public static bool IsSpace(char character) => character is ' ' or '\n' or '\t' or '\u200B' or '\u3000';

    public static bool IsAllowedBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before) || IsMark(after) || OpensAcrossSpace(text, index))
            return false;

        return IsSpace(before)
            || before == '-' && char.IsLetter(after)
            || IsIdeographic(before)
            || IsIdeographic(after)
            || ThaiOpeners.Contains(after)
            || ThaiClosers.Contains(before);
    }

    /// <summary>Chinese, Japanese and Korean, whose paragraphs should not end on a line of one or two characters.</summary>
    public static bool IsEastAsian(char character) => IsIdeographic(character) || character is >= '\uAC00' and <= '\uD7AF';

    /// <summary>An opening mark set apart by a space, as in French "« mot »", stays with what it opens.</summary>
    static bool OpensAcrossSpace(string text, int index)
    {
        var before = index - 1;
        while (before > 0 && IsSpace(text[before]) && text[before] != '\n')
            before--;
        return before < index - 1 && NeverLast.Contains(text[before]);
    }

    public static bool IsMark(char character) =>
        char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    static bool IsIdeographic(char character) => character is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';
}
