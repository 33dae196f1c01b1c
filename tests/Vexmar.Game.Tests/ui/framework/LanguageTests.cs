namespace Vexmar.Game.Tests;

public sealed class LanguageTests : GameTest
{
    [Fact]
    public void A_language_whose_script_no_font_has_is_shown_in_English_and_says_what_to_install()
    {
        Boot();
        var texts = LocManager.Instance;
        texts.SetLanguage(LocLanguages.Thai);
        Host.Run(1);
        Assert.False(PopupManager.PopupActive());

        // No font has a glyph for an unassigned code point.
        var yes = texts.Get(LocIDs.Confirm_Yes, LocLanguages.Japanese);
        texts.LoadTable(Content.ReadText(LocManager.TablePath).Replace(yes, "\U000E0FFF\u0378"));
        texts.SetLanguage(LocLanguages.Japanese);
        Host.Run(1);
        Assert.Equal("Yes", texts.Get(LocIDs.Confirm_Yes));
        Assert.Contains(UIInput.Visible<Label>(), label => label.PlainText.Contains("Install Noto Sans CJK JP"));
    }
}
