/*
 * Keeps two battle pass buttons in one column, a live one and a grey one, and shows the one that
 * fits. UpdatePassButtons runs each time the menu refreshes: it subscribes to the manager's
 * activation event and applies the current pass at once. BattlePassActivatedCallback makes the
 * choice, both then and when a pass arrives later. The main menu drops the subscription when it is
 * disabled.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

// The way to the battle pass. It is grey until the arena opens, and while no season is known.
public partial class UI_MainMenuScreen
{
    readonly UILocLabelBase pvpUnlockLoc = Caption(LocIDs.None);
    Widget forPvpEnabled = null!, battlePassButtonActive = null!, battlePassButtonInactive = null!, passPadlock = null!, passTag = null!;

    /// <summary>
    /// With the arena open, the button is grey only for want of a season, so the press still goes
    /// to the pass screen.
    /// </summary>
    static void OnInactivePassPressed()
    {
        if (MasterManager.IsPvpUnlocked)
            Open(PanelID.BattlePass);
        else
            UI_ArenaLocked.OnClick();
    }

    Widget PassShortcuts()
    {
        var caption = Caption(LocIDs.PVP_VexmarPass).OneLine().Size(200, 76).At(Anchor.Bottom, 0, -52).Floating();
        passPadlock = Icon(Icons.Lock, 64).At(Anchor.BottomRight).Floating();
        var face = Picture(Icons.Ticket.Grey, caption, passPadlock, passTag = Tag(pvpUnlockLoc));
        battlePassButtonActive = UI_BattlePassButton.CreateShortcut().Widget;
        // The condition is a function, so the unlock is looked up when asked for and not fixed
        // when the menu is built.
        battlePassButtonInactive =
            Pressable(new NetworkButtonHandler { NeedsBackend = () => MasterManager.IsPvpUnlocked }, face, OnInactivePassPressed)
                .Size(150)
                .Named(nameof(LocIDs.PVP_VexmarPass));
        return forPvpEnabled = Column(battlePassButtonActive.Hidden(), battlePassButtonInactive);
    }

    void UpdatePassButtons()
    {
        var manager = MasterManager.BattlePassManager;
        // Removed before it is added, so that repeated refreshes leave a single subscription.
        // Removing one that is absent does nothing.
        manager.OnBattlePassActivated -= BattlePassActivatedCallback;
        forPvpEnabled.Active = MasterManager.IsPvpEnabled;
        if (!MasterManager.IsPvpEnabled)
            return;

        manager.OnBattlePassActivated += BattlePassActivatedCallback;
        BattlePassActivatedCallback(manager.CurrentPass);
    }

    void BattlePassActivatedCallback(BattlePass? pass)
    {
        // With a season but a locked arena, the grey button has a padlock and a tag with the
        // unlock level. With an open arena but no season, it has neither.
        var isOpen = pass is not null && MasterManager.IsPvpUnlocked;
        (battlePassButtonActive.Active, battlePassButtonInactive.Active) = (isOpen, !isOpen);
        (passPadlock.Active, passTag.Active) = (!MasterManager.IsPvpUnlocked, pass is not null);
        pvpUnlockLoc.SetNewLocID(pass is null ? LocIDs.None : LocIDs.Arena_UnlocksAt, PvpManager.PvpUnlockLevel);
    }
}
