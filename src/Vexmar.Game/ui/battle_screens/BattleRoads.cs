namespace Vexmar.Game;

/// <summary>The ways between the menus and the battlefield, which several screens share.</summary>
public static class BattleRoads
{
    static AreaManager Area => MasterManager.AreaManager;

    static Level CampaignLevel => MasterManager.LevelManager.GetCurrentCampaignLevel();

    /// <summary>From a screen of the menu to the set-up of the current campaign level.</summary>
    public static void ToCampaignSetUp(PanelID from)
    {
        Area.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        Audio.Stop("MUSIC_MainMenu");
        SetUpCampaignLevel(from);
    }

    /// <summary>The same for a screen that is on the battlefield already.</summary>
    public static void SetUpCampaignLevel(PanelID from)
    {
        PanelManager.DisableMultiple(from, PanelID.Nav);
        FightArea.Instance!.SetUpFightArea();
        Area.SetupArea(CampaignLevel, PanelID.BattlefieldSetUp, initialSetup: false, returningToMenu: false);
        MasterManager.InputManager.ChangeState(InputStates.BattlefieldSetUp);
        Audio.Play("MUSIC_Sortie");
        if (CampaignLevel.hasBoss)
            Audio.Play("SFX_BossSplash");
    }

    public static void ToChallengeSetUp(Level level)
    {
        Area.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        Area.SwitchToChallengeArea(level);
        FightArea.Instance!.SetUpFightArea(level, BattleType.Challenge);
        PanelManager.TransitionMultiple([PanelID.Challenges, PanelID.Nav], [PanelID.BattlefieldSetUp]);
        BeginSetUp();
    }

    /// <summary>From whichever of the arena's screens are open, and the menu that one of them may lie over.</summary>
    public static void ToArenaSetUp(Level opponent)
    {
        PanelID[] menus = [PanelID.PvpMain, PanelID.PvpHistory, PanelID.PvpWhileYouWereAway, PanelID.Leaderboard, PanelID.MainMenu];
        Area.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        FightArea.Instance!.SetUpFightArea(opponent, BattleType.PvP);
        PanelManager.TransitionMultiple(menus.Where(PanelManager.IsPanelEnabledCheckAll), [PanelID.BattlefieldSetUp]);
        BeginSetUp();
    }

    public static void ToArenaArmy(ArmyType armyType)
    {
        Area.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        MasterManager.UIManager.battleFieldSetup.SetUpForArmy(armyType);
        BattlefieldCamera.instance!.ChangeToPvpSetup();
        PanelManager.SwitchToScreen(PanelID.PvpMain, PanelID.BattlefieldSetUp);
        BeginSetUp();
    }

    /// <summary>Pays what the round has earned and takes everything off the field.</summary>
    public static void ClearField()
    {
        AdManager.ToggleBanner(false);
        MasterManager.InventoryManager.EndRound();
        MasterManager.BattleManager.EraseArmies();
        MasterManager.ArmyManager.ModifyAllAvailable(inUse: false);
        MasterManager.AnimalPool.DisableAll();
        MasterManager.ProjectilePool.DisableAll();
    }

    /// <summary>From an end-of-round screen to any screen of the menu, with the main menu behind it.</summary>
    public static void ToMenu(PanelID from, PanelID target)
    {
        ClearField();
        Area.SwitchArea(MenuAreas.GameArea, MenuAreas.Menu);
        MasterManager.InputManager.ChangeState(InputStates.MainMenu);
        PanelManager.DisablePanel(from);
        PanelManager.CreateNavHistoryFromPanel(PanelID.MainMenu);
        if (FightArea.Instance!.BattleType == BattleType.Challenge)
            Area.ReturnFromChallengeArea();
        Area.SetupArea(CampaignLevel, target, initialSetup: false, returningToMenu: true);

        MasterManager.AnimalPool.TriggerCull();
        ExtendedPrefs.Save();
        Audio.Play("MUSIC_MainMenu");
        Audio.Play("UI_Reward");
        Audio.Stop("MUSIC_EOR");
        Audio.Stop("MUSIC_EORBossWin");
    }

    static void BeginSetUp()
    {
        MasterManager.InputManager.ChangeState(InputStates.BattlefieldSetUp);
        Audio.Play("MUSIC_Sortie");
        Audio.Stop("MUSIC_MainMenu");
    }
}
