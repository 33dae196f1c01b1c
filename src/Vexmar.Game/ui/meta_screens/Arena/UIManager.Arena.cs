/*
 * Looks up the arena's main panel by its ID at each access.
 */
namespace Vexmar.Game;

public sealed partial class UIManager
{
    public UI_PvpMain pvpMain => PanelManager.GetPanel<UI_PvpMain>(PanelID.PvpMain)!;
}
