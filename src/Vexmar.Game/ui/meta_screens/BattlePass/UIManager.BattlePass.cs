/*
 * Looks the battle pass screen up by panel ID at each read.
 */
namespace Vexmar.Game;

public sealed partial class UIManager
{
    public UI_BattlePass battlePass => PanelManager.GetPanel<UI_BattlePass>(PanelID.BattlePass)!;
}
