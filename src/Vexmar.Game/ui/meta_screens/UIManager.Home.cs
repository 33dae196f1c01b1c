/*
 * Gives typed access to the main menu and the reveal panels. PanelManager is asked at each read,
 * so no reference is cached here.
 */
namespace Vexmar.Game;

// The main menu and the reveals.
public sealed partial class UIManager
{
    public UI_MainMenuScreen mainMenuScreen => PanelManager.GetPanel<UI_MainMenuScreen>(PanelID.MainMenu)!;

    public UI_RewardScreen rewardMoment => PanelManager.GetPanel<UI_RewardScreen>(PanelID.Unlock)!;

    public UI_NewAnimalUnlock newAnimalUnlock => PanelManager.GetPanel<UI_NewAnimalUnlock>(PanelID.NewAnimalUnlock)!;

    public UI_NewCard newCard => PanelManager.GetPanel<UI_NewCard>(PanelID.NewCard)!;
}
