/*
 * Frames a looping illustration with a title, a text and one button. The button and the back key
 * both end in DismissFTUE, which a lesson overrides to record that it is finished.
 */
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A dialog over the set-up screen that shows how something is done, and has one button.</summary>
public abstract class LessonScreen(PanelID id, LocIDs title, LocIDs text) : ScreenScript(
    new Panel(id) { addToNavigationHistory = false, allowAndroidBackButton = false, isModal = true }, Entrance.Pop)
{
    public virtual void DismissFTUE() => PanelManager.DisablePanel(Panel.panelID);

    protected abstract IWidget Illustration();

    protected override IWidget Behind() => Dimmer();

    protected override IWidget Layout() =>
        DialogFrame(Title(title), close: null,
            Inset(Illustration()).FillWidth().Height(440),
            Body(text).FontSize(48),
            Button(LocIDs.Lesson_GotIt, Tone.Go, DismissFTUE).Width(440));

    // The panel's own back handling is off, so back is read here and the override still runs.
    protected override void OnUpdate()
    {
        if (BackPressed())
            DismissFTUE();
    }
}
