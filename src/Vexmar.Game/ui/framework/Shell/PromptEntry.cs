namespace Vexmar.Game;

/// <summary>One option of the <see cref="UI_MultiOptionDialog"/>. Its key labels the button and is what a choice reports.</summary>
public readonly record struct PromptEntry(
    LocIDs promptId, UI_MultiOptionDialog.OptionType type = UI_MultiOptionDialog.OptionType.Neutral, string[]? promptSubstitutions = null);
