namespace Vexmar.Game;

/// <summary>The hub's way to the screens.</summary>
public sealed partial class UIManager : Component
{
    public UI_BattlefieldSetUp battleFieldSetup => field ??= PanelManager.GetPanel<UI_BattlefieldSetUp>(PanelID.BattlefieldSetUp)!;

    /// <summary>Leaves a screen that cannot go on without the backend, and says why. Any other screen is left alone.</summary>
    public void ForPlayFabDisconnected()
    {
        var screen = PanelManager.PeekActivePanel();
        if (BelongsToBattle(screen) && FightArea.Instance?.BattleType is BattleType.PvP or BattleType.PvPSetup)
            AbandonBattle();
        else if (!NeedsBackend(screen))
            return;

        PanelManager.DisableAllPanelsInstant();
        PanelManager.ClearNavigationHistory();
        PanelManager.EnablePanel(PanelID.MainMenu, instant: true);
        MasterManager.InputManager.ChangeState(InputStates.MainMenu);
        Audio.Play("MUSIC_MainMenu");
        PopupManager.CancelAllPopups();
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.FailedConnection), allowDuplicate: true);
    }

    /// <summary>No screen has a variant under test at present.</summary>
    public void SetPanelABVariants() { }

    static void AbandonBattle()
    {
        AdManager.ToggleBanner(false);

        // It may be left from the pause menu.
        (GameTime.Scale, MasterManager.Paused) = (1, false);
        MasterManager.InventoryManager.EndRound();
        MasterManager.BattleManager.EraseArmies();
        MasterManager.ArmyManager.ModifyAllAvailable(false);
        MasterManager.AnimalPool.DisableAll();
        MasterManager.ProjectilePool.DisableAll();
        MasterManager.AreaManager.SwitchArea(MenuAreas.GameArea, MenuAreas.Menu);
    }

    static bool BelongsToBattle(PanelID screen) =>
        screen is PanelID.HUD or PanelID.Pause or PanelID.BattlefieldSetUp or PanelID.EOR_PvpWin or PanelID.EOR_PvpLose;

    static bool NeedsBackend(PanelID screen) =>
        screen is PanelID.IdleRewards or PanelID.PvpMain or PanelID.BattlePass or PanelID.PvpHistory or PanelID.PvpWhileYouWereAway
            or PanelID.Leaderboard;
}
