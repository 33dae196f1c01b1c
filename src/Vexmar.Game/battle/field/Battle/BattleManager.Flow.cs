namespace Vexmar.Game;

public sealed partial class BattleManager
{
    /// <summary>An instant decision counts only this share of the enemy's health.</summary>
    const float InstantEnemyWeight = 0.7f;

    const float LethalDamage = 1e15f, BossSplashFade = 0.2f;

    /// <summary>Seconds for which the winners celebrate before the end-of-round screen.</summary>
    public required float eorDelay;

    float playerArmyStartingHealth, enemyArmyStartingHealth;
    Routine? eor;

    public enum InstantWinType
    {
        PLAYER_WIN,
        ENEMY_WIN,
        CALCULATE_WINNER,
    }

    public bool BattleInProgress { get; private set; }

    public Level? LastLevelPlayed { get; private set; }

    /// <summary>None after a defeat.</summary>
    public Level? LastLevelCompleted { get; private set; }

    /// <summary>Whether the last battle ended by the player giving up.</summary>
    public bool LastBattleSurrendered { get; private set; }

    /// <summary>Whose army the last arena battle was against.</summary>
    public PvpPlayerData? OpponentData { get; private set; }

    static BattleType BattleType => FightArea.Instance!.BattleType;

    public void StartBattle()
    {
        if (playerArmy.IsEmpty || BattleInProgress)
            return;

        foreach (var body in playerArmy)
            body.StopSheening();
        eor?.Stop();

        (BattleInProgress, OpponentData) = (true, BattleType == BattleType.PvP ? MasterManager.PvpManager.ActiveOpponent : null);
        foreach (var body in enemyArmy.Concat(playerArmy))
            body.Activate();
        FightArea.Instance!.StartFight();
        MasterManager.InputManager.ChangeState(InputStates.BattlefieldCombat);
        MasterManager.UIManager.missionNotifier.DisableCurrent();
        if (PanelManager.IsPanelEnabledCheckAll(PanelID.BattlefieldSetUp))
            PanelManager.SwitchToScreen(PanelID.BattlefieldSetUp, PanelID.HUD);

        (playerArmyStartingHealth, enemyArmyStartingHealth) = (GetTotalHealth(playerArmy), GetTotalHealth(enemyArmy));
        EventObserver.Raise(
            this,
            ApplicationEvent.BattleStarted,
            new BattleStartedEventArgs(playerArmyStartingHealth, enemyArmyStartingHealth, BattleType));

        // The level on the field, not the campaign's: a challenge or an arena battle may be fought while a boss waits there.
        var hasBoss = FightArea.Instance!.CurrentLevel is { hasBoss: true };
        Audio.Play(hasBoss ? "SFX_BossStart" : "SFX_BattleStart");
        Audio.Play(hasBoss ? "MUSIC_MiniBoss" : "MUSIC_Battle");
        if (hasBoss)
            Audio.Stop("SFX_BossSplash", BossSplashFade);
    }

    /// <summary>Every body that finds no enemy calls this; the first call counts.</summary>
    public void EndBattle(bool surrender, InstantWinType winType)
    {
        if (!BattleInProgress)
            return;

        (BattleInProgress, LastBattleSurrendered) = (false, surrender);
        MasterManager.InputManager.currentState = InputStates.EOR;
        var level = LastLevelPlayed = FightArea.Instance!.CurrentLevel!;
        var won = winType == InstantWinType.PLAYER_WIN || (winType == InstantWinType.CALCULATE_WINNER && enemyArmy.IsEmpty);
        LastLevelCompleted = won ? level : null;
        if (won)
            GiveRewardsForLevel(level, showRewards: true);
        ReportResult(level, won);

        if (BattleType == BattleType.Campaign && won)
            ResetNerf();
        else if (BattleType == BattleType.Campaign && !surrender)
            AddToNerf(DamageNerfType.Loss);

        EventObserver.Raise(this, ApplicationEvent.BattleEnded, new BattleEndedEventArgs(won, BattleType, IndexOf(level), OpponentData));
        eor = StartRoutine(EORWait(won));
        MasterManager.FlyoutManager.DisableAllFlyouts();
        AnimalPool.Instance.CullExtraPooledAnimals();
    }

    public void GiveUp()
    {
        // With the last enemy just fallen the battle is as good as won, and the winners should live to celebrate.
        if (!BattleInProgress || enemyArmy.IsEmpty)
            return;

        foreach (var body in playerArmy.Reverse())
            body.DieImmedietly();
        EndBattle(surrender: true, InstantWinType.CALCULATE_WINNER);
    }

    /// <summary>Strikes the losing side down, starting the battle first if need be.</summary>
    public void InstantWin(InstantWinType instantWinType)
    {
        StartBattle();
        if (instantWinType == InstantWinType.CALCULATE_WINNER)
        {
            var (players, enemys) = ((int)GetTotalHealth(playerArmy), (int)GetTotalHealth(enemyArmy));
            instantWinType = InstantEnemyWeight * enemys >= players ? InstantWinType.ENEMY_WIN : InstantWinType.PLAYER_WIN;
            Log.Info($"Win = {instantWinType}. PlayerHP = {players}, EnemyHP = {enemys} reduced {InstantEnemyWeight * enemys}");
        }

        foreach (var body in Side(isPlayer: instantWinType == InstantWinType.ENEMY_WIN).Reverse())
            body.Damage(LethalDamage, null, AnimalTypes.Meelee);
    }

    public void GiveRewards() => GiveRewardsForLevel(LastLevelCompleted, showRewards: true);

    public void GiveRewardsForLevel(int levelId, bool showRewards) =>
        GiveRewardsForLevel(MasterManager.LevelManager.GetLevelByLevelId(levelId), showRewards);

    /// <summary>Currencies wait for the end of the round; chests and an unlock are given at once.</summary>
    public void GiveRewardsForLevel(Level? level, bool showRewards)
    {
        if (level is null)
        {
            Logger.DebugLogError(this, "GiveRewardsForLevel: Provided _level is null. Cannot grant rewards.");
            return;
        }

        if (level.unlocksAnimal)
            Unlock(MasterManager.AnimalsContainer.GetIDFromEnum(level.animalUnlockable));

        var inventory = MasterManager.InventoryManager;
        inventory.AddToRewardsThisRound(level.ActualBaseCoinReward, Currency.Coins, showRewards);
        foreach (var (currency, amount) in Enum.GetValues<Currency>().Zip(level.CurrencyRewards))
            inventory.AddToRewardsThisRound(amount, currency, showRewards);
        foreach (var (chest, amount) in Enum.GetValues<ChestTypes>().Zip(level.chestRewards))
            inventory.AddToChests(amount, chest);
    }

    // Only a living body notices that its enemies are gone, and the last two may have fallen together.
    protected override void OnFixedStep()
    {
        if (playerArmy.IsEmpty && enemyArmy.IsEmpty)
            EndBattle(surrender: false, InstantWinType.CALCULATE_WINNER);
    }

    static void Unlock(int id)
    {
        // The store may have sold it already, and the campaign's last level can be won again.
        if (!MasterManager.ArmyManager.AnimalUnlocked(id))
            MasterManager.ArmyManager.UnlockAnimal(id);
        MasterManager.RewardsManager.UnlockAnimal(id);
        MasterManager.RewardsManager.ClearCardsBoughtSinceLastUnlock();
    }

    int IndexOf(Level level)
    {
        if (BattleType == BattleType.Campaign)
            return MasterManager.LevelManager.GetCurrentCampaignLevel().levelIndex;

        if (BattleType != BattleType.Challenge)
            Logger.DebugLogWarning(this, $"Unable to determine the level index for the battle type '{BattleType}'");
        else if (MasterManager.ChallengesContainer.GetChallengeInfo(level.challengeLevel) is { } challenge)
            return challenge.currentIndex;
        else
            Logger.DebugLogError(this, $"Unable to find the Challenge Info for the level '{level.challengeLevel}'");
        return -1;
    }

    IEnumerator EORWait(bool win)
    {
        BattlefieldCamera.instance?.SetEorPosition(isPlayer: !win, eorDelay / 2);
        PanelManager.DisablePanel(PanelID.HUD);
        foreach (var winner in Side(isPlayer: win).Reverse())
        {
            winner.TriggerCelebration();
            winner.Deactivate();
        }

        Audio.Play(LastLevelCompleted is { hasBoss: true } ? "UI_BossWin" : win ? "SFX_WinDance" : "SFX_LoseDance");
        yield return Wait.Seconds(eorDelay);

        if (ABTestingManager.ShowInterstitialPostEor)
            Logger.DebugLog(this, $"Not showing interstitial because {ABTestingManager.ShowInterstitialPostEor} was true.");
        else
            AdManager.ShowInterstitial();

        Audio.Play(win ? "MUSIC_EOR" : "SFX_LosePanel");
        Audio.Play(win ? "SFX_WinPanel" : "MUSIC_EOR");

        // A pause that began in the battle's last moment has brought the HUD back.
        if (UI_EOR.PanelFor(BattleType, LastLevelCompleted) is { } result)
            PanelManager.TransitionMultiple([PanelID.HUD], [result]);
        else
            Logger.DebugLogError(this, $"Unable to determine the EOR panel that is needed to be shown for battle type '{BattleType}'.");
    }
}
