/*
 * Keeps the highlight and the input manager's cursorOverSell flag in step while the pointer is
 * over the zone.
 */
namespace Vexmar.Game;

/// <summary>The place to drop an animal to sell it.</summary>
public sealed class UI_SellButton(Widget highlight) : UIElement, IHoverListener
{
    public void OnPointerEnter()
    {
        highlight.Active = MasterManager.InputManager.cursorOverSell = true;
        this.Punch(0.06f);
    }

    public void OnPointerExit() => highlight.Active = MasterManager.InputManager.cursorOverSell = false;

    /// <summary>
    /// A zone hidden under the pointer may get no exit event, so the flag is cleared here too,
    /// except while quitting.
    /// </summary>
    protected override void OnDisable()
    {
        if (!MasterManager.Quitting)
            OnPointerExit();
    }
}
