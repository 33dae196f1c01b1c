namespace Vexmar.Game;

/// <summary>Tells the input when the pointer is over the barracks, which take no animal until the tutorial has shown the way in.</summary>
public sealed class BarracksPointerHandler : WidgetComponent, IHoverListener
{
    public void OnPointerEnter() => MasterManager.InputManager.cursorOverBarracks = UI_BattlefieldSetUp.SeenMergingFTUE;

    public void OnPointerExit() => MasterManager.InputManager.cursorOverBarracks = false;

    protected override void OnDisable()
    {
        if (!MasterManager.Quitting)
            OnPointerExit();
    }
}
