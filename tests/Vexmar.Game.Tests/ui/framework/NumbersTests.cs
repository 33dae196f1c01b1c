/*
 * Pins down how numbers become text: whole numbers, stats, signed amounts, progress and
 * placeholder values. Numbers formats by its static Culture, which outlives a test, so the
 * constructor resets it to the invariant rules and the last test sets its own. That test also
 * covers the reverse question, whether a finished text holds a number written against the current
 * language's rules.
 */
using System.Globalization;

namespace Vexmar.Game.Tests;

public sealed class NumbersTests
{
    // Another test may have left the rules of a language in place.
    public NumbersTests() => Numbers.Culture = CultureInfo.InvariantCulture;

    /// <summary>
    /// The prefix is simply put before the number, so a negative one keeps its minus: -1200 gives
    /// "+-1,200".
    /// </summary>
    [Theory]
    [InlineData(0, "0", "x0", "+0")]
    [InlineData(999, "999", "x999", "+999")]
    [InlineData(1000, "1,000", "x1,000", "+1,000")]
    [InlineData(2760, "2,760", "x2,760", "+2,760")]
    [InlineData(1_234_567, "1,234,567", "x1,234,567", "+1,234,567")]
    [InlineData(-1200, "-1,200", "x-1,200", "+-1,200")]
    public void Whole_numbers_group_their_thousands_with_or_without_a_sign(long value, string whole, string times, string plus) =>
        Assert.Equal((whole, times, plus), (Numbers.Whole(value), Numbers.Times(value), Numbers.Plus(value)));

    [Theory]
    [InlineData(60.0, "60")]
    [InlineData(1191.5, "1,192")]
    [InlineData(0.4, "0")]
    public void Fractions_round_to_the_nearest_whole(double value, string whole) => Assert.Equal(whole, Numbers.Whole(value));

    /// <summary>
    /// Wholeness is judged after rounding to two places: 59.999 becomes 60.00 and reads "60". Below
    /// one the leading zero is dropped, so 0.5 reads ".50".
    /// </summary>
    [Theory]
    [InlineData(60, "60")]
    [InlineData(59.999, "60")]
    [InlineData(1250, "1,250")]
    [InlineData(0.5, ".50")]
    [InlineData(47273.126, "47,273.13")]
    public void Stats_keep_two_places_unless_they_are_whole_and_group_their_thousands(double value, string stat) => Assert.Equal(stat, Numbers.Stat(value));

    /// <summary>
    /// The type decides, not the look: the string "1000" stays ungrouped, and null stays null.
    /// </summary>
    [Theory]
    [InlineData(2760, "2,760")]
    [InlineData(2760L, "2,760")]
    [InlineData(2.5, "2.5")]
    [InlineData("1000", "1000")]
    [InlineData(null, null)]
    public void Placeholders_group_whole_numbers_and_keep_other_values_as_they_are(object? value, string? text) =>
        Assert.Equal(text, Numbers.TextOf(value));

    [Fact]
    public void Progress_reads_done_out_of_goal() => Assert.Equal("2,760/5,000", Numbers.OutOf(2760, 5000));

    [Theory]
    [InlineData("en", "24,053 and 47,273.13 and 2,760/5,000", false)]
    [InlineData("en", "4631", true)]
    [InlineData("en", "x 5", true)]
    [InlineData("en", "1.250", true)]
    [InlineData("fr", "24\u00A0053 and ,50 and 47\u00A0273,13", false)]
    [InlineData("fr", "24,053", true)]
    [InlineData("fr", "9\u00A0030 then 98,031", true)]
    [InlineData("fr", "1\u202F569", true)]
    [InlineData("ru", "x2\u00A0000", false)]
    [InlineData("ru", "x2,000", true)]
    [InlineData("de", "1.250,50", false)]
    [InlineData("de", "1\u202F250", true)]
    public void A_number_reads_otherwise_when_grouped_as_another_language_groups_it(string culture, string text, bool odd)
    {
        Numbers.Culture = CultureInfo.GetCultureInfo(culture);

        Assert.Equal(odd, Numbers.ReadsOtherwise(text));
    }
}
