/*
 * Looks up the missions and tree panels in PanelManager at each read; the null-forgiving mark only
 * silences the compiler and checks nothing.
 */
namespace Vexmar.Game;

// Missions and the Tree of Life.
public sealed partial class UIManager
{
    public UI_MissionsScreen missionsScreen => PanelManager.GetPanel<UI_MissionsScreen>(PanelID.Missions)!;

    public UI_MissionNotifier missionNotifier => PanelManager.GetPanel<UI_MissionNotifier>(PanelID.DailyQuestProgress)!;

    public UI_TreeOfLife treeOfLife => PanelManager.GetPanel<UI_TreeOfLife>(PanelID.TreeOfLife)!;
}
