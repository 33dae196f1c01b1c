/*
 * Looks up the profile screen through PanelManager at each read.
 */
namespace Vexmar.Game;

public sealed partial class UIManager
{
    public UI_UserProfile userProfile => PanelManager.GetPanel<UI_UserProfile>(PanelID.UserProfile)!;
}
