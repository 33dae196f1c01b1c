/*
 * Battle results are turned into analytics events here. EndBattle calls ReportResult once the
 * winner is known, which sends the balances, the surviving health and the rewards built by
 * RewardItems. A lost arena battle goes on to ReportUpset, which compares the strength of both
 * armies and sends a further event only if the player's looked stronger.
 */
namespace Vexmar.Game;

public sealed partial class BattleManager
{
    /// <summary>
    /// Must follow the granting of rewards, since it reads the coins collected this round, and
    /// StartBattle, which records the starting health.
    /// </summary>
    void ReportResult(Level level, bool won)
    {
        var inventory = MasterManager.InventoryManager;
        var levelName = $"{(level.challengeLevel == ChallengeLevel.None ? "level" : level.challengeLevel)}{level.levelIndex}";
        var balances = new[] { Currency.Coins, Currency.Gems, Currency.Diamonds }.Select(inventory.GetAmountOfCurrency);
        var outcome = won ? "battle_won:Level_" : "battle_lost:Level_";
        AnalyticsManager.SendGameAnalyticEvent($"{outcome}{levelName}:{string.Join(':', balances)}");

        // The winning side is measured, so after a defeat this is the enemy's health. The floor of
        // 1 keeps the division below from dividing by zero.
        var startingHealth = MathF.Max(won ? playerArmyStartingHealth : enemyArmyStartingHealth, 1);
        var parameters = new Dictionary<string, object>
        {
            ["levelName"] = levelName,
            ["levelDifficultyAB"] = $"ControlGroup_{ABTestingManager.CurrentLevelDifficultyControlGroup}",
            ["battleType"] = BattleType.ToString(),
            ["remainingArmyHealth"] = GetTotalHealth(Side(isPlayer: won)) / startingHealth * Global.hundredPercent,
        };
        var coins = inventory.GetRewardsThisRound(Currency.Coins, level.challengeLevel != ChallengeLevel.None);
        // A defeat passes no level, so it can list coins but no gems, acorns or chests.
        AnalyticsManager.SendDDNAEvent(won ? "battleWon" : "battleLost", RewardItems(coins, won ? level : null), parameters);
        if (won)
            AnalyticsManager.SendLevelCompleteEvent(level.levelIndex + 1);
        else if (BattleType == BattleType.PvP)
            ReportUpset(level);
    }

    /// <summary>Tells of an arena defeat that the two armies' numbers did not foretell.</summary>
    static void ReportUpset(Level level)
    {
        var formation = MasterManager.ArmyManager.PvpFormation;
        MasterManager.ProceduralLevelGenerator.GetStatsForUnits(formation, out var playerDps, out var playerHealth);
        MasterManager.ProceduralLevelGenerator.GetStatsForUnits(level.levelUnits, out var enemyDps, out var enemyHealth);
        // Each ratio is how long an army lasts under the other's damage. Player health 1000
        // against 40 dps gives 25, enemy health 600 against 50 gives 12, so that defeat is
        // reported.
        var (playerRatio, opponentRatio) = (playerHealth / enemyDps, enemyHealth / playerDps);
        // An enemy without damage makes the player's ratio infinite or NaN, and nothing is sent.
        if (!float.IsFinite(playerRatio) || opponentRatio >= playerRatio)
            return;

        AnalyticsManager.SendDDNAEvent("battleUnexpectedResult", new Dictionary<string, object>
        {
            ["didWin"] = false,
            ["battleType"] = BattleType.ToString(),
            ["playerRatio"] = playerRatio,
            ["opponentRatio"] = opponentRatio,
            ["playerAnimals"] = Listed(formation),
            ["enemyAnimals"] = Listed(level.levelUnits),
        });

        // Two boars of ranks 3 and 1 become "boar,3:boar,1".
        static string Listed(UnitLoccationContainer[] units) =>
            string.Join(':', units.Select(unit => $"{(Animals)unit.unitID},{unit.unitRank}")).ToLowerInvariant();
    }

    static Dictionary<string, string> RewardItems(int coins, Level? levelWon)
    {
        var items = new Dictionary<string, string>();
        // A win lists coins even at 0; a defeat only when some were earned.
        if (coins > 0 || levelWon is not null)
            items["Coins"] = $"Currency:GRIND:{coins}";

        Add("Gems", "Currency:PREMIUM", levelWon?.CurrencyRewards, (int)Currency.Gems);
        Add("Acorns", "Currency:SPECIAL", levelWon?.CurrencyRewards, (int)Currency.Diamonds);
        Add("basicChest", "Chest:Chests", levelWon?.chestRewards, (int)ChestTypes.BasicChest);
        Add("epicChest", "Chest:Chests", levelWon?.chestRewards, (int)ChestTypes.EpicChest);
        return items;

        void Add(string name, string product, int[]? rewards, int kind)
        {
            // A null array, an index past its end and an amount of 0 all leave the item out.
            if (rewards?.ElementAtOrDefault(kind) is > 0 and var amount)
                items[name] = $"{product}:{amount}";
        }
    }
}
