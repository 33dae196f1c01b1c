/*
 * Switches the language while the game runs and checks the visible text. One test makes a
 * translation that no font can draw and expects English with advice in its place. The other visits
 * the home screen, the set-up and the arena, and uses SwitchFromEnglish on each to see that
 * numbers are regrouped.
 */
namespace Vexmar.Game.Tests;

public sealed class LanguageTests : RewardsTest
{
    [Fact]
    public void A_language_whose_script_no_font_has_is_shown_in_English_and_says_what_to_install()
    {
        Boot();
        var texts = LocManager.Instance;
        texts.SetLanguage(LocLanguages.Thai);
        Host.Run(1);
        // Thai must bring no popup, so the advice seen later belongs to the broken Japanese text.
        Assert.False(PopupManager.PopupActive());

        // No font has a glyph for an unassigned code point.
        var yes = texts.Get(LocIDs.Confirm_Yes, LocLanguages.Japanese);
        // Only the Japanese word for yes is spoilt in the reloaded table, and that one text must
        // bring the fallback.
        texts.LoadTable(Content.ReadText(LocManager.TablePath).Replace(yes, "\U000E0FFF\u0378"));
        texts.SetLanguage(LocLanguages.Japanese);
        Host.Run(1);
        Assert.Equal("Yes", texts.Get(LocIDs.Confirm_Yes));
        Assert.Contains(UIInput.Visible<Label>(), label => label.PlainText.Contains("Install Noto Sans CJK JP"));
    }

    // A player well on in the campaign has balances, army strengths and arena figures in the thousands.
    [Fact]
    public void Every_number_on_the_home_screen_the_set_up_and_the_arena_is_grouped_anew_at_once_when_the_language_changes()
    {
        BootAsPlayerAt(150);
        // Adds the difference to reach 9,030 coins, a number long enough to be grouped.
        Inventory.AddToCurrencies(9_030 - Coins, Currency.Coins, CurrencyPlacement.none);
        UI_PvpMain.FTUE = UI_PvpMain.FTUEState.Completed;
        Tap(LocIDs.Play);
        // Closing one popup can let the next in the queue open, so this goes on until none is
        // left.
        for (; PopupManager.IsBusy; Host.Run(0.5))
            PopupManager.CloseActivePopup();
        SwitchFromEnglish("the home screen");

        Press(LocIDs.Battle);
        Assert.True(Host.RunUntil(() => PanelManager.IsPanelEnabled(PanelID.BattlefieldSetUp)));
        SwitchFromEnglish("the set-up");

        PanelManager.SwitchToScreen(PanelID.BattlefieldSetUp, PanelID.MainMenu);
        Press("ArenaTab");
        Tap(LocIDs.PVP_RallyUnits);
        Host.Run(3);
        SwitchFromEnglish("the arena");
    }

    void SwitchFromEnglish(string screen)
    {
        var texts = LocManager.Instance;
        texts.SetLanguage(LocLanguages.English);
        Host.Run(1);
        // Without a grouped number in English, the checks below would pass with nothing to test.
        Assert.Contains(NumberTexts(), text => text.Contains(','));

        foreach (var language in (LocLanguages[])[LocLanguages.French, LocLanguages.Russian])
        {
            texts.SetLanguage(language);
            // A single frame, since the numbers must change at once and not at their next update.
            Host.Step();
            Assert.True(
                !NumberTexts().Any(Numbers.ReadsOtherwise),
                $"In {language}, {screen} reads {string.Join(", ", NumberTexts().Where(Numbers.ReadsOtherwise))}");
        }
    }

    static IEnumerable<string> NumberTexts() =>
        UIInput.Visible<Label>().Select(label => label.PlainText).Where(text => text.Any(char.IsAsciiDigit)).ToList();
}
