namespace Vexmar.Game;

/// <summary>What the game hands out. Odds are percentages by <see cref="RarityType"/>.</summary>
public sealed partial class RewardsManager : Component
{
    /// <summary>A boss pays coins for each of these sections of its health.</summary>
    public float BossRewardSections = 3;

    /// <summary>Paid with a boss's last section.</summary>
    public int GemRewardForBoss = 10;

    static SaveManager Save => MasterManager.SaveManager;

    static InventoryManager Inventory => MasterManager.InventoryManager;

    static AnimalsContainer Catalogue => MasterManager.AnimalsContainer;

    static int CampaignLevel => MasterManager.LevelManager.CurrentCampaignLevelIndex;

    public static RewardsManager Load() => Content.Read<RewardsManager>("content/rewards.yaml");

    public static int CalculateTotalCoinRewardForEnemyTeamKills(Level level) => Catalogue.GetArmyWorth(level.levelUnits);

    public void Initialise()
    {
        InitialiseUnlocks();
        InitialiseLuckyBoost();
        InitialiseTreeOfLife();
        InitialiseSpinWheel();
        InitialiseIdleChest();
        InitialiseChests();
        InitialiseGifts();
    }

    /// <summary>A text that is no date reads as the earliest one, so whatever waited for it is due.</summary>
    static DateTime ReadLocalTime(SavedStrings slot) => SaveText.Time(Save.GetString(slot)) ?? DateTime.MinValue;

    static void WriteLocalTime(SavedStrings slot, DateTime time) => Save.SetString(slot, $"{time}", saveImmediately: true);

    static int WholeSeconds(TimeSpan left) => (int)Math.Clamp(left.TotalSeconds, 0, int.MaxValue);
}
