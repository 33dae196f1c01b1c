/*
 * Looks each screen up through PanelManager when its property is first read, then keeps the
 * reference. A lookup that finds nothing leaves null behind, so the next read asks again and the
 * caller must be ready for null.
 */
namespace Vexmar.Game;

// The bars, and the screens that lead into and out of a battle.
public sealed partial class UIManager
{
    public UI_CurrencyPanel currencyPanel => field ??= PanelManager.GetPanel<UI_CurrencyPanel>(PanelID.Currency)!;

    public UI_Nav nav => field ??= PanelManager.GetPanel<UI_Nav>(PanelID.Nav)!;

    public UI_HUD uiHud => field ??= PanelManager.GetPanel<UI_HUD>(PanelID.HUD)!;

    public UI_StageSelect stageSelect => field ??= PanelManager.GetPanel<UI_StageSelect>(PanelID.StageSelect)!;

    public UI_CollectionScreen collectionScreen => field ??= PanelManager.GetPanel<UI_CollectionScreen>(PanelID.Collection)!;

    public UI_AnimalInfoPanel animalInfoPanel => field ??= PanelManager.GetPanel<UI_AnimalInfoPanel>(PanelID.CollectionDetails)!;
}
