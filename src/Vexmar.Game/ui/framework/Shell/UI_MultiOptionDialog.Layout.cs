/*
 * Builds the dialog's widget tree and gives the component its option templates. Templates and tree
 * must both be in place before the component is added, because OnCreate makes the button pools
 * from them.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_MultiOptionDialog
{
    /// <summary>The dialog on a canvas of its own, hidden until it has something to ask.</summary>
    public static UI_MultiOptionDialog Build()
    {
        var dialog = new UI_MultiOptionDialog
        {
            defaultOption = () => Option(Tone.Neutral),
            typeOptions = [new(OptionType.Positive, () => Option(Tone.Go)), new(OptionType.Negative, () => Option(Tone.Danger))],
        };
        return RootCanvas(nameof(UI_MultiOptionDialog), DrawOrder.OptionDialog, dialog.Layout()).Widget.Add(dialog);
    }

    static Widget Option(Tone tone)
    {
        // The prompt shares this label with the button, so Ask can set its text on each use.
        var text = Heading(LocIDs.None);
        var button = Button(text, tone).FillWidth();
        return button.Having(new UI_MultiOptionPrompt(button, text));
    }

    Widget Layout() =>
        contentRoot = Dialog(titleContent = Title(LocIDs.None), close: null,
            Icon(Icons.Cloud, 200),
            bodyContent = Body(LocIDs.None).MaxSize(height: 620),
            optionParent = Column().Gap(20).FillWidth().Margin(40, 12, 40, 0)).Hidden();
}
