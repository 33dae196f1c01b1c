namespace Vexmar.Game;

/// <summary>The hub's way to the screens.</summary>
public sealed partial class UIManager : Component
{
    /// <summary>Leaves a screen that cannot go on without the backend, and says why. Any other screen is left alone.</summary>
    public void ForPlayFabDisconnected()
    {
        if (!NeedsBackend(PanelManager.PeekActivePanel()))
            return;

        PanelManager.DisableAllPanelsInstant();
        PanelManager.ClearNavigationHistory();
        PanelManager.EnablePanel(PanelID.MainMenu, instant: true);
        Audio.Play("MUSIC_MainMenu");
        PopupManager.CancelAllPopups();
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.FailedConnection), allowDuplicate: true);
    }

    /// <summary>No screen has a variant under test at present.</summary>
    public void SetPanelABVariants() { }

    static bool NeedsBackend(PanelID screen) =>
        screen is PanelID.IdleRewards or PanelID.PvpMain or PanelID.BattlePass or PanelID.PvpHistory or PanelID.PvpWhileYouWereAway
            or PanelID.Leaderboard;
}
