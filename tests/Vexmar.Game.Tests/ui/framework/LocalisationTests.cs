/*
 * Exercises the text system, partly on the shipped string table and partly on small tables made in
 * place. LocManager loads tab-separated rows, chooses a language, fills placeholders such as [0]
 * and brings labels up to date when the language changes. Tests that need known wording load the
 * shipped header with one row from Row, then read it through Loc or through a label from NewLabel.
 * Loc joins the scene at its first use, so relaunches and saved settings must come before that.
 * StringTableCheck and TextKeys work on the table's raw text and on single keys instead.
 */
using Vantor;

namespace Vexmar.Game.Tests;

public sealed class LocalisationTests : GameTest
{
    static readonly string table = Content.ReadText(LocManager.TablePath);
    /// <summary>
    /// Made-up tables reuse this line because columns are found by the names in it, not by a fixed
    /// order.
    /// </summary>
    static readonly string header = table[..table.IndexOf('\n')];

    /// <summary>
    /// Built on first read and kept for the rest of the test; a test that never reads it, such as
    /// one that calls Boot, uses LocManager.Instance instead.
    /// </summary>
    LocManager Loc => field ??= Scene.Add("Loc", new LocManager());

    /// <summary>
    /// A usable saved number beats the device: 12 gives Thai on a de-DE device. A saved 0, 13 or -1
    /// ends in English there, and so does a locale with no match, such as plain "zh".
    /// </summary>
    [Theory]
    [InlineData("pt-BR", null, LocLanguages.Brazilian_Portuguese)]
    [InlineData("zh-TW", null, LocLanguages.Chinese_Traditional)]
    [InlineData("zh", null, LocLanguages.English)]
    [InlineData("ar-EG", null, LocLanguages.English)]
    [InlineData("de-DE", 12, LocLanguages.Thai)]
    [InlineData("de-DE", 0, LocLanguages.English)]
    [InlineData("de-DE", 13, LocLanguages.English)]
    [InlineData("de-DE", -1, LocLanguages.English)]
    public void The_language_is_the_saved_one_else_the_devices_else_English(string locale, int? saved, LocLanguages expected)
    {
        Relaunch(new HeadlessHost { Device = Host.Device with { Locale = locale } });
        if (saved is { } value)
            ExtendedPrefs.SetInt("CurrentLanguage", value);
        // This read puts the manager into the scene, after the locale and the saved number are in
        // place; the step then lets it start with them.
        _ = Loc;
        Host.Step();

        Assert.Equal(expected, Loc.currentLanguage);
    }

    [Fact]
    public void Cycling_skips_Arabic_both_ways_and_the_choice_outlasts_the_run()
    {
        Boot();
        var notifier = new LocNotifier();
        notifier.ChangeLanguage((int)LocLanguages.Thai);
        // Thai is the last stop going forward, so the next one wraps round to Brazilian
        // Portuguese, and going back from there must land on Thai again.
        notifier.ChangeToNextLanguage();
        Assert.Equal(LocLanguages.Brazilian_Portuguese, LocManager.Instance.currentLanguage);

        notifier.ChangeToPreviousLanguage();
        // The second boot builds the game anew, so Thai can only come from what the notifier's
        // change stored.
        Boot();
        Assert.Equal(LocLanguages.Thai, LocManager.Instance.currentLanguage);
    }

    [Fact]
    public void Rows_skip_blank_lines_and_columns_follow_the_header()
    {
        // "FRENCH" still finds its column, as case is ignored, while "Deutsch" leaves German
        // without one. The whitespace-only line and the empty line are skipped. The verbatim
        // string holds a backslash and an n, which loading turns into a real line break.
        Loc.LoadTable($"{header.Replace("French", "FRENCH").Replace("German", "Deutsch")}\r\n \t\n\n{Row(@"Two\nlines", "Oui")}\n");

        ExpectError("Could not find \"German\"");
        Assert.Equal("Oui", Loc.Get(LocIDs.Confirm_Yes, LocLanguages.French));
        // Both fall back to the English text, German for want of a column and Thai because its
        // cell is empty.
        Assert.All([LocLanguages.German, LocLanguages.Thai], language => Assert.Equal("Two\nlines", Loc.Get("Confirm_Yes", language)));
        Assert.All([0, 3], row => Assert.False(Loc.Get(row, out _)));
    }

    [Theory]
    [InlineData(" ", 1)]
    [InlineData("Key\tYes\tOui", 2)]
    public void A_short_row_is_refused_with_its_line(string row, int cells) =>
        Assert.Contains(
            $"line 2: Incorrect number of columns (has {cells}, expected 13",
            Assert.Throws<FormatException>(() => Loc.LoadTable($"{header}\n\n{row}")).Message);

    /// <summary>
    /// The text of X_Y is "[0] [1]". Placeholders are filled one after the other over the whole
    /// text, so with "[1]" and "x" it becomes "[1] [1]" and then "x x". A null entry leaves nothing
    /// behind, and a missing entry leaves its placeholder standing.
    /// </summary>
    [Theory]
    [InlineData("3 5", "3", "5")]
    [InlineData("x x", "[1]", "x")]
    [InlineData("3 [1]", "3")]
    [InlineData(" 5", null, "5")]
    public void Placeholders_are_filled_in_order(string expected, params string?[] entries) =>
        Assert.Equal(expected, Loc.Get(LocIDs.X_Y, entries));

    [Theory]
    [InlineData(LocLanguages.Russian, "1д 02ч 03м", "02ч 03м 04с")]
    [InlineData(LocLanguages.Japanese, "1日 02時間 03分", "02時間 03分 04秒")]
    [InlineData(LocLanguages.English, "1d 02h 03m", "02h 03m 04s")]
    public void Durations_take_the_units_of_the_language(LocLanguages language, string overADay, string underADay)
    {
        Loc.SetLanguage(language);

        // 93,780 seconds are 86,400 + 7,200 + 180, so 1 day, 2 hours and 3 minutes; from a day up
        // the seconds are left out. 7,384 are 7,200 + 180 + 4.
        Assert.Equal((overADay, underADay), (Global.LargeTimeFormattedString(93_780), Global.LargeTimeFormattedString(7_384)));
    }

    [Fact]
    public void Labels_follow_the_language_and_its_font_and_hidden_ones_catch_up()
    {
        Loc.LoadTable($"{header}\n{Row("Yes [0]", "Oui [0]")}");
        var (shown, hidden) = (NewLabel(), NewLabel());
        shown.SetNewLocID(LocIDs.Confirm_Yes, 2.5);
        // An inactive label misses the language change and keeps its old text until it is
        // activated. It was given no entry, so its [0] stays.
        hidden.Object.Active = false;

        Loc.SetLanguage(LocLanguages.French);
        Assert.Equal(("Oui 2.5", "Yes [0]"), (shown.Label.Text, hidden.Label.Text));
        hidden.Object.Active = true;
        Assert.Equal("Oui [0]", hidden.Label.Text);

        var own = shown.Label.Style;
        Loc.SetLanguage(LocLanguages.Russian);
        // Russian swaps the font and takes the size from 51 to 46. The extra refresh would show a
        // size that shrinks again each time, and the return to English shows that the label's own
        // style was kept.
        shown.Refresh();
        Assert.Equal(own with { Font = "Comfortaa", Size = 46 }, shown.Label.Style);
        Loc.SetLanguage(LocLanguages.English);
        Assert.Equal(own, shown.Label.Style);
    }

    [Fact]
    public void A_whole_number_given_to_a_label_reads_as_every_other_number_in_each_language_it_is_shown_in()
    {
        Loc.LoadTable($"{header}\n{Row("Yes [0] [1]", "Oui [0] [1]")}");
        var label = NewLabel();

        label.SetNewLocID(LocIDs.Confirm_Yes, 2760, 1.25);
        Assert.Equal("Yes 2,760 1.25", label.Label.Text);

        // No new entries are set here, so the label must hold the number itself and not its
        // finished text, or 2760 would keep its English comma. The 1.25 keeps its point in both
        // languages.
        Loc.SetLanguage(LocLanguages.French);
        Assert.Equal($"Oui {Numbers.Whole(2760)} 1.25", label.Label.Text);
        // Without this the line above could pass with French grouping numbers just as English
        // does.
        Assert.NotEqual("2,760", Numbers.Whole(2760));
    }

    // A space between thousands is one that never ends a line, and one that the game's fonts draw wide enough to be seen.
    [Theory]
    [InlineData(LocLanguages.English, ",", ".")]
    [InlineData(LocLanguages.French, "\u00A0", ",")]
    [InlineData(LocLanguages.Russian, "\u00A0", ",")]
    [InlineData(LocLanguages.German, ".", ",")]
    [InlineData(LocLanguages.Brazilian_Portuguese, ".", ",")]
    public void Numbers_are_grouped_and_pointed_by_the_languages_own_rule(LocLanguages language, string group, string point)
    {
        Loc.LoadTable($"{header}\n{Row("Yes [0]", "Oui [0]")}");
        var label = NewLabel();

        Loc.SetLanguage(language);
        label.SetNewLocID(LocIDs.Confirm_Yes, 1901);

        Assert.Equal(($"1{group}901", $"47{group}273{point}13"), (Numbers.Whole(1901), Numbers.Stat(47273.126)));
        // Only the ending is compared, since the words differ: French has its own cell, and the
        // other languages show the English one.
        Assert.EndsWith($"1{group}901", label.Label.Text);
    }

    [Fact]
    public void A_literal_text_stays_until_a_key_is_set_and_a_bad_row_changes_nothing()
    {
        var label = NewLabel();
        label.SetTextDirectly("Literal");
        // A LocIDs entry is looked up in the table, a string entry is used as it stands. Both are
        // kept while the literal text shows and are used once X_Y is set.
        label.SetSubstituteStrings(new SubstitutionEntry(LocIDs.PVPNAME_Brave), new SubstitutionEntry("<sprite=coin> boar"));
        Loc.SetLanguage(LocLanguages.English);
        Assert.Equal("Literal", label.Label.Text);

        label.forceUpperCase = true;
        label.SetNewLocID(LocIDs.X_Y);
        // A row number beyond the table is reported and leaves the label as it was. Upper case
        // applies to the filled-in words but not to the sprite tag, whose name would otherwise
        // change.
        label.SetCSVLineNo(99_999);
        ExpectError("CSV Line No 99999");
        Assert.Equal("BRAVE <sprite=coin> BOAR", label.Label.Text);

        label.SetNewLocID(LocIDs.None);
        Assert.Equal("", label.Label.Text);
    }

    [Fact]
    public void The_string_table_is_sound() => Assert.Empty(StringTableCheck.Problems(table, ["Wolf"]));

    /// <summary>
    /// Each case damages the shipped table in one place and expects that one problem. Rows are
    /// known by their position, so losing the spare row 13 puts Privacy_Policy where Haptics
    /// belongs. If the sound text is no longer in the table, nothing is replaced and the case
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("\nConfirm_No\tNo\t", "\nConfirm_No\t\t", "Confirm_No has no English text")]
    [InlineData("\tNein\tNo\t", "\t\tNo\t", "Confirm_No has no German text")]
    [InlineData("(spare 13)", "", "row 14 should be Haptics, but is Privacy_Policy")]
    [InlineData("\nX_Y\t[0] [1]\t", "\nX_Y\t[0] [1]\t[2]", "X_Y has other placeholders in Arabic than in English")]
    public void The_check_finds_a_damaged_table(string sound, string damaged, string problem) =>
        Assert.Equal([problem], StringTableCheck.Problems(table.Replace(sound, damaged), ["Wolf"]));

    [Theory]
    [InlineData("Store_SoldOut", null)]
    [InlineData("Name_Wolf", null)]
    [InlineData("Name_Wolfhound", "Name_Wolfhound would become an animal's name in the arena, but no sheet")]
    [InlineData("PVPNAME_Wolfish", "PVPNAME_Wolfish would become a first name in the arena")]
    public void An_animal_names_its_own_key_but_no_other_name_is_added(string key, string? refusal)
    {
        var given = TextKeys.Refusal(key, ["Wolf", "Fox"]);
        // Compared first, because the prefix check below cannot tell an unexpected refusal from
        // none.
        Assert.Equal(refusal is null, given is null);
        Assert.StartsWith(refusal ?? "", given ?? "");
    }

    /// <summary>
    /// English goes into the second cell and French into the seventh; the others stay empty. The
    /// key cell just says "Key", yet the row answers to Confirm_Yes when it comes first, because
    /// position decides the ID.
    /// </summary>
    static string Row(string english, string french) => $"Key\t{english}\t\t\t\t\t{french}\t\t\t\t\t\t\t";

    UILocLabelText NewLabel()
    {
        // The manager has to be in the scene before the label that reads its text from it.
        _ = Loc;
        var label = Widgets.StyledText("", new TextStyle { Size = 51 }).Widget.Add(new UILocLabelText { Key = LocIDs.Confirm_Yes });
        Scene.Add(label.Widget);
        return label;
    }
}
