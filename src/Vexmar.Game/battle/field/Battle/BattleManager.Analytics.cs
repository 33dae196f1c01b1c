namespace Vexmar.Game;

public sealed partial class BattleManager
{
    void ReportResult(Level level, bool won)
    {
        var inventory = MasterManager.InventoryManager;
        var levelName = $"{(level.challengeLevel == ChallengeLevel.None ? "level" : level.challengeLevel)}{level.levelIndex}";
        var balances = new[] { Currency.Coins, Currency.Gems, Currency.Diamonds }.Select(inventory.GetAmountOfCurrency);
        AnalyticsManager.SendGameAnalyticEvent($"battle_{(won ? "won" : "lost")}:Level_{levelName}:{string.Join(':', balances)}");

        var startingHealth = MathF.Max(won ? playerArmyStartingHealth : enemyArmyStartingHealth, 1);
        var parameters = new Dictionary<string, object>
        {
            ["levelName"] = levelName,
            ["levelDifficultyAB"] = $"ControlGroup_{ABTestingManager.CurrentLevelDifficultyControlGroup}",
            ["battleType"] = BattleType.ToString(),
            ["remainingArmyHealth"] = GetTotalHealth(Side(isPlayer: won)) / startingHealth * Global.hundredPercent,
        };
        var coins = inventory.GetRewardsThisRound(Currency.Coins, level.challengeLevel != ChallengeLevel.None);
        AnalyticsManager.SendDDNAEvent(won ? "battleWon" : "battleLost", RewardItems(coins, won ? level : null), parameters);
        if (won)
            AnalyticsManager.SendLevelCompleteEvent(level.levelIndex + 1);
    }

    static Dictionary<string, string> RewardItems(int coins, Level? levelWon)
    {
        var items = new Dictionary<string, string>();
        if (coins > 0 || levelWon is not null)
            items["Coins"] = $"Currency:GRIND:{coins}";

        Add("Gems", "Currency:PREMIUM", levelWon?.CurrencyRewards, (int)Currency.Gems);
        Add("Acorns", "Currency:SPECIAL", levelWon?.CurrencyRewards, (int)Currency.Diamonds);
        Add("basicChest", "Chest:Chests", levelWon?.chestRewards, (int)ChestTypes.BasicChest);
        Add("epicChest", "Chest:Chests", levelWon?.chestRewards, (int)ChestTypes.EpicChest);
        return items;

        void Add(string name, string product, int[]? rewards, int kind)
        {
            if (rewards?.ElementAtOrDefault(kind) is > 0 and var amount)
                items[name] = $"{product}:{amount}";
        }
    }
}
