/*
 * Keeps the battle screen in step with the fight. The BattleStarted event marks a new battle, and
 * the next time the screen is enabled WhenEnabled sets everything up for its level. From then on
 * OnUpdate reads the food cooldown and the armies' health every frame, while coins and unit counts
 * change only when UpdateCoins and UpdateUnitNumbers are called. On a boss level those two and the
 * army bars do nothing, because the boss's bar has taken their place.
 */
namespace Vexmar.Game;

/// <summary>What shows while the armies fight: both sides' strength or the boss's, the coins won so far, and the food button.</summary>
public sealed partial class UI_HUD()
    : ScreenScript(new Panel(PanelID.HUD) { allowAndroidBackButton = false, panelsNotToShow = [PanelID.Currency, PanelID.Nav] })
{
    /// <summary>Normal levels show how many bodies are left, rather than the armies' health.</summary>
    public bool turnOffHealthBar = true;

    // The counts last shown. A plate is rewritten, and throbs, only when the army's size differs
    // from them.
    int playerArmyCount, enemyArmyCount;

    /// <summary>Each army's health as the battle began; 0 until it has been taken.</summary>
    long playerMaxHHealth, enemyMaxHealth;

    Level? currentLevel;
    // Set by the BattleStarted event and cleared once the screen has been enabled, so it tells a
    // new battle from a return to the same one.
    bool isNewBattle;

    static BattleManager Battle => MasterManager.BattleManager;

    bool IsBossLevel => currentLevel is { hasBoss: true };

    public void UpdateCoins()
    {
        if (IsBossLevel)
            return;

        coinsGO.Active = true;
        coins.Value = MasterManager.InventoryManager.GetRewardsThisRound(Currency.Coins);
        coinsAnim.Play(Pulse);
    }

    public void UpdateUnitNumbers()
    {
        if (IsBossLevel)
            return;

        if (playerArmyCount != Battle.PlayerArmySize)
            ShowCount(playerArmyCount = Battle.PlayerArmySize, playerCount, healthBarPlayerCount);
        if (enemyArmyCount != Battle.EnemyArmySize)
            ShowCount(enemyArmyCount = Battle.EnemyArmySize, enemyCount, healthBarEnemyCount);
    }

    public void InitialiseHealthBars()
    {
        if (IsBossLevel || turnOffHealthBar)
            return;

        // Once both are known they are kept, so a later call cannot take the health of a damaged
        // army as its full health. If either is still 0, both are taken again.
        if (playerMaxHHealth == 0 || enemyMaxHealth == 0)
            (playerMaxHHealth, enemyMaxHealth) = (HealthOf(isPlayer: true), HealthOf(isPlayer: false));
        UpdateUnitHealthBars();
    }

    public void OnFoodButtonPress() => Battle.ThrowFood();

    protected override void OnCreate() => this.Listen(ApplicationEvent.BattleStarted, (_, _, _) => isNewBattle = true);

    // Coming back from the pause must not fill the bars again.
    protected override void OnPreEnable()
    {
        if (isNewBattle)
            WhenEnabled();
        isNewBattle = false;
    }

    protected override void OnUpdate()
    {
        if (BackPressed())
            Pause();

        var cooldown = MasterManager.FeedingManager.Cooldown;
        // The cooldown rises to 1, at which the food is ready: at 0.25 the shade covers 0.75 of
        // the circle and the button is off.
        foodCooldown.FillAmount = 1 - cooldown;
        // Compares the button's state with whether the food is ready, so the body runs only when
        // that changes and the button jumps once instead of every frame.
        if (foodButton.Interactable != cooldown >= 1)
        {
            foodButton.Interactable = cooldown >= 1;
            foodButton.Punch(0.12f);
        }

        UpdateUnitHealthBars();
    }

    static void ShowCount(int count, params ReadOnlySpan<Counter> counters)
    {
        foreach (var (label, animator) in counters)
        {
            label.Text = $"{count}";
            // Filling in the counts before the fight is not a loss, so it does not throb.
            if (Battle.BattleInProgress)
                animator.Play(Death);
        }
    }

    static long HealthOf(bool isPlayer)
    {
        var total = 0L;
        foreach (var body in Battle.GetFriendlies(isPlayer))
            total += body.CurrentHP;
        return total;
    }

    static void Pause()
    {
        if (Battle.BattleInProgress)
            PanelManager.SwitchToScreen(PanelID.HUD, PanelID.Pause);
    }

    void WhenEnabled()
    {
        // The level must be stored first, because IsBossLevel reads it in the calls that follow.
        var (level, type) = (currentLevel = FightArea.Instance!.CurrentLevel!, FightArea.Instance.BattleType);
        UpdateCoins();
        UpdateUnitNumbers();
        levelTitle.SetSubstituteStrings(level.levelIndex);
        levelTitle.Shown(type != BattleType.PvP);
        // Drops the last battle's figures, without which InitialiseHealthBars would keep them as
        // the new armies' full health.
        playerMaxHHealth = enemyMaxHealth = 0;
        InitialiseHealthBars();

        (unitCountGO.Active, normalHealthBar.Active, bossInfoGO.Active) = (turnOffHealthBar, !turnOffHealthBar, false);
        // Has to follow the line that resets the three displays, since EnableBossInfo switches the
        // ordinary ones off and the boss's on.
        if (IsBossLevel)
        {
            EnableBossInfo(
            [
                .. from placed in level.levelUnits
                   where placed.isBoss
                   select (MasterManager.AnimalsContainer.GetAnimalUnit(placed.unitID)!, placed.unitRank),
            ]);
        }

        // Challenges have the button at any level, the campaign from FirstFoodLevel onwards, that
        // level included. Other kinds of battle hide it and log the warning below.
        foodGO.Active = type == BattleType.Challenge || (type == BattleType.Campaign && level.levelIndex >= BattleManager.FirstFoodLevel);
        if (type is not (BattleType.Challenge or BattleType.Campaign))
            Logger.DebugLogWarning(this, $"Undetermined if the food button should be presented for a battle of type '{type}'");
    }

    void UpdateUnitHealthBars()
    {
        if (IsBossLevel || turnOffHealthBar)
            return;

        // Skipped while the full health is unknown, which would mean dividing by zero. The cast
        // makes the division fractional: 150 of 600 gives 0.25, where whole numbers would give 0.
        if (playerMaxHHealth > 0)
            playerHealthSlider.Value = (float)HealthOf(isPlayer: true) / playerMaxHHealth;
        if (enemyMaxHealth > 0)
            enemyHealthSlider.Value = (float)HealthOf(isPlayer: false) / enemyMaxHealth;
    }
}
