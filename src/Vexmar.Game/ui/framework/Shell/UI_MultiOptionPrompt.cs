namespace Vexmar.Game;

/// <summary>One button of the <see cref="UI_MultiOptionDialog"/>.</summary>
public sealed class UI_MultiOptionPrompt(Button button, UILocLabelWorldText text) : WidgetComponent
{
    public Button Button => button;

    public UILocLabelWorldText Text => text;
}
