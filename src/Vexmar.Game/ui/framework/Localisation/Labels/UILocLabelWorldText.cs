using System.Text;
using Vantor;

namespace Vexmar.Game;

/// <summary>A localised label that also takes its language's outline and reading direction.</summary>
public sealed class UILocLabelWorldText : UILocLabelVisible
{
    public LocManager.FontStyles translatedFontStyle = LocManager.FontStyles.Stroked;

    public Label worldText => Label;

    // Numbers and prices read left to right in every language.
    protected override void SetTextContent(string text, bool isRightToLeftLanguage)
    {
        base.SetTextContent(text, isRightToLeftLanguage);
        worldText.RightToLeft = isRightToLeftLanguage && !Ascii.IsValid(text) && !text.Contains('$');
    }

    protected override void OverrideFont(FontOverrideScriptable? fontOverride)
    {
        if (fontOverride?.worldTextFont is not { } font)
        {
            UseFont(null, sizeFactor: 1);
            return;
        }

        UseFont(font, fontOverride.worldTextFontSizePercentage, translatedFontStyle switch
        {
            LocManager.FontStyles.Stroked => fontOverride.strokedMaterial,
            LocManager.FontStyles.Underlined => fontOverride.underlinedMaterial,
            _ => fontOverride.normalMaterial,
        });
    }
}
