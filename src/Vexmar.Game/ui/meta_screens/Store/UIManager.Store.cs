/*
 * Looks the store screen up in PanelManager on each read.
 */
namespace Vexmar.Game;

public sealed partial class UIManager
{
    public UI_StoreScreen storeScreen => PanelManager.GetPanel<UI_StoreScreen>(PanelID.Store)!;
}
