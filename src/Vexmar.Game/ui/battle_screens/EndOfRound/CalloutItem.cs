/*
 * Builds a pressable shortcut row that holds two alternative marks, a plain note and a pulsing
 * sticker, and lets its owner switch between them.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>One shortcut of the <see cref="UI_Callouts"/>: green when something waits at its end.</summary>
public sealed class CalloutItem(Widget emptyContainer, Widget fullContainer) : UIElement
{
    public static CalloutItem Create(Sprite icon, LocIDs name, LocIDs whenFull, LocIDs whenEmpty, Action go)
    {
        var (empty, full) = (Note(whenEmpty).OneLine(), Sticker(Caption(whenFull), Tone.Go).Pulsing());
        var row = ListRow(Icon(icon, 120), Heading(name).FontSize(48).LeftAligned().Grow(), empty, full, Icon(Icons.Next, 56));
        return Pressable(row, go).FillWidth().Named($"Callout{name}").Widget.Add(new CalloutItem(empty, full));
    }

    /// <summary>
    /// The two flags are opposites, so one mark shows at a time; the row itself is shown or hidden
    /// by the caller.
    /// </summary>
    public void Initialise(bool full) => (fullContainer.Active, emptyContainer.Active) = (full, !full);
}
