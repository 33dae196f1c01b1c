/*
 * Steps through the languages in a ring, or jumps to one by its index, and has LocManager apply
 * the result before saving it.
 */
using Vexmar.Game;

namespace Vantor;

/// <summary>What the controls that change the language call. The choice is saved at once.</summary>
public sealed class LocNotifier : Component
{
    static readonly int languageCount = Enum.GetValues<LocLanguages>().Length;

    public void ChangeToNextLanguage() => ChangeLanguage(next: true);

    public void ChangeToPreviousLanguage() => ChangeLanguage(next: false);

    public void ChangeLanguage(bool next)
    {
        var step = next ? 1 : -1;
        var index = (int)LocManager.Instance.currentLanguage + step;
        // Steps over Arabic in the same direction, as SetLanguage would turn it into English.
        ChangeLanguage(Wrap(index) == LocLanguages.Arabic ? index + step : index);
    }

    public void ChangeLanguage(int index)
    {
        LocManager.Instance.SetLanguage(Wrap(index));
        LocManager.Instance.SaveLanguageSelection();
    }

    /// <summary>
    /// With 5 languages, -1 wraps to 4 and 5 to 0; a single % would leave -1 negative.
    /// </summary>
    static LocLanguages Wrap(int index) => (LocLanguages)((index % languageCount + languageCount) % languageCount);
}
