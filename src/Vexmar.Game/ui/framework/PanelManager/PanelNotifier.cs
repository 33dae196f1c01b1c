/*
 * Forwards parameterless calls to PanelManager, with the panels to open and close taken from its
 * fields.
 */
namespace Vexmar.Game;

/// <summary>Navigation for a button or a clip to call.</summary>
public sealed class PanelNotifier : Component
{
    public PanelID panelToSwitchTo, panelToSwitchFrom;
    public PanelID[] panelsToEnable = [], panelsToDisable = [];

    public void SwitchPanels() => PanelManager.SwitchToScreen(panelToSwitchFrom, panelToSwitchTo);

    public void TransitionMultiple() => PanelManager.TransitionMultiple(panelsToDisable, panelsToEnable);

    public void NavigateBack() => PanelManager.NavigateBack();

    /// <summary>
    /// Replaces any value set earlier: the switch starts from the panel above this object, or from
    /// MainMenu without one.
    /// </summary>
    protected override void OnCreate() => panelToSwitchFrom = Object.FindAbove<Panel>()?.panelID ?? PanelID.MainMenu;
}
