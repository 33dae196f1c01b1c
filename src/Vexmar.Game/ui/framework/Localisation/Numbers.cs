using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexmar.Game;

/// <summary>
/// How every screen writes a number for the player: whole, with its thousands grouped as the player's language groups them, and a
/// count of things with an "x" right before it. Prices, rewards, balances and stats then read alike side by side.
/// </summary>
public static class Numbers
{
    const string Grouped = "#,0";

    /// <summary>Four digits in a row, or an "x" apart from its count.</summary>
    static readonly Regex ungrouped = new(@"(?<![\d,.#-])[1-9]\d{3,}|(?<!\w)x \d", RegexOptions.Compiled);

    /// <summary>Thousands grouped by one of the separators that some language uses, which is the first group.</summary>
    static readonly Regex grouped = new(@"(?<![\d,.])\d{1,3}([,.\u00A0\u202F])\d{3}(?:\1\d{3})*(?!\d)", RegexOptions.Compiled);

    static Numbers() => App.Starting += () => Culture = CultureInfo.InvariantCulture;

    /// <summary>
    /// The rules of the language on screen, which the localisation sets: the process itself stays invariant, so that no saved text
    /// depends on where the game is played.
    /// </summary>
    public static CultureInfo Culture { get; set => field = Legible(value); } = CultureInfo.InvariantCulture;

    /// <summary>
    /// French groups thousands with a narrow space that never breaks. The game's fonts lack it, and the one that stands in for them
    /// draws it so thin that "1 569" reads "1569", so such a language groups with the plain space that never breaks, as Russian does.
    /// </summary>
    static CultureInfo Legible(CultureInfo culture)
    {
        if (culture.NumberFormat.NumberGroupSeparator != "\u202F")
            return culture;

        var legible = (CultureInfo)culture.Clone();
        legible.NumberFormat.NumberGroupSeparator = "\u00A0";
        return CultureInfo.ReadOnly(legible);
    }

    /// <summary>1200 reads "1,200" in English and "1 200" in French.</summary>
    public static string Whole(long value) => value.ToString(Grouped, Culture);

    /// <summary>A fraction is rounded half away from zero.</summary>
    public static string Whole(double value) => Math.Round(value, MidpointRounding.AwayFromZero).ToString(Grouped, Culture);

    /// <summary>An animal's stat in its details, to two places: "1,250.50", and ".75" below one. A whole one reads "60".</summary>
    public static string Stat(double value) =>
        Math.Round(value, 2, MidpointRounding.AwayFromZero) is var rounded && rounded == Math.Round(rounded)
            ? Whole(rounded)
            : value.ToString("#,###.00", Culture);

    /// <summary>How many of something: "x1,200".</summary>
    public static string Times(long count) => "x" + Whole(count);

    /// <summary>A gain: "+1,200".</summary>
    public static string Plus(long gain) => "+" + Whole(gain);

    /// <summary>Progress towards a goal: "2,760/5,000".</summary>
    public static string OutOf(long done, long goal) => $"{Whole(done)}/{Whole(goal)}";

    /// <summary>
    /// Whether a text writes a number otherwise than the rest of the game would in the language on screen: ungrouped, with a space
    /// after its "x", or with its thousands grouped as another language groups them.
    /// </summary>
    public static bool ReadsOtherwise(string text) =>
        ungrouped.IsMatch(text)
        || grouped.Matches(text).Any(number => number.Groups[1].Value != Culture.NumberFormat.NumberGroupSeparator);

    extension(Label label)
    {
        /// <summary>
        /// The one way for a label to show numbers: it shows what <paramref name="text"/> writes, and writes it again whenever the
        /// language changes or the label is enabled.
        /// </summary>
        public Label ShowNumbers(Func<string> text)
        {
            (label.Widget.Find<NumberText>() ?? label.Widget.Add(new NumberText())).Show(text);
            return label;
        }
    }

    /// <summary>Whole numbers given to a text's placeholders read as above; anything else keeps its own text form.</summary>
    public static string? TextOf(object? value) =>
        value switch
        {
            int or long or short or uint or ulong or ushort or byte or sbyte => ((IFormattable)value).ToString(Grouped, Culture),
            _ => value?.ToString(),
        };
}
