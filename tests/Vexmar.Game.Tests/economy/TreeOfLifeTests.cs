using System.Text.Json;
using static Vexmar.Game.TreeOfLifeNodeState;

namespace Vexmar.Game.Tests;

public class TreeOfLifeTests : RewardsTest
{
    // The shipped rows are 1, 2, 2, 1, 3, 3 and 1 wide, and row 3 is the first upgrade.
    [Theory]
    [InlineData("", 0, new[] { Unlocked }, 0)]
    [InlineData("", 1, new[] { Locked, Locked }, 0)]
    [InlineData("0:0-1:1", 1, new[] { Unlocked, Purchased }, 0)]
    [InlineData("0:0-1:1", 2, new[] { Locked, Unlocked }, 0)]
    [InlineData("0:0-1:1-2:1", 3, new[] { Unlocked }, 0)]
    [InlineData("0:0-1:1-2:1-3:0", 4, new[] { Unlocked, Unlocked, Unlocked }, 1)]
    public void Purchases_open_the_row_above_and_decide_the_level(string bought, int row, TreeOfLifeNodeState[] states, int level)
    {
        BootWithSave(() => ExtendedPrefs.SetString($"{SavedStrings.TreeOfLifeUnlocks}", bought));

        Assert.Equal(states, states.Select((_, y) => Rewards.GetTreeOfLifeNodeState(row, y)));
        Assert.Equal(level, Rewards.CurrentTreeOfLifeLevel);
    }

    [Fact]
    public void The_first_row_lights_the_badge_and_is_paid_for_once()
    {
        Boot();
        MasterManager.TreeOfLife.rewardList[1].rewards.ForEach(node => node.cost = 99);
        Assert.False(Rewards.CanAffordTopUpgradeNode());
        Inventory.AddToCurrencies(25, Currency.Diamonds, CurrencyPlacement.none);
        Assert.True(Rewards.CanAffordTopUpgradeNode());
        var coins = Coins;

        Assert.True(Rewards.GetTreeOfLifeReward(0, 0));
        Assert.False(Rewards.CanAffordTopUpgradeNode());
        Boot();
        Assert.False(Rewards.GetTreeOfLifeReward(0, 0));

        Assert.Equal((15, coins + 500), (Inventory.GetAmountOfCurrency(Currency.Diamonds), Coins));
        string[] told = ["nodeNum", "tierNum", "upgradeNum"];
        Assert.Equal(told, ReportedParameters("tolUnlockIcon").Where(told.Contains));
    }

    [Fact]
    public void A_chest_bought_and_opened_reaches_the_device_in_the_same_save_as_what_paid_for_it()
    {
        Boot();
        Inventory.AddToCurrencies(20, Currency.Diamonds, CurrencyPlacement.none);
        var (chests, army) = (Inventory.GetAmountOfChests(ChestTypes.BasicChest), ArmySize);
        Assert.True(Rewards.GetTreeOfLifeReward(0, 0) && Rewards.GetTreeOfLifeReward(1, 1));

        // As the way back from a battle saves, or a tip that is dismissed.
        ExtendedPrefs.Save();
        Assert.Equal(("0", $"{chests + 1}", "0:0-1:1"), Stored(SavedInts.Diamonds, SavedInts.BasicChests, SavedStrings.TreeOfLifeUnlocks));

        Host.Skip(TimeSpan.FromDays(1));
        MasterManager.UIManager.mainMenuScreen.GetChestRewards(ChestTypes.BasicChest, ChestOpenType.Ready);
        ExtendedPrefs.Save();
        var units = Stored(SavedStrings.ArmyInventory).Split('_').Count(record => !record.EndsWith(":-1:-1", StringComparison.Ordinal));
        Assert.Equal(($"{chests}", army + 1), (Stored(SavedInts.BasicChests), units));
    }

    /// <summary>What the next launch would find on the device, however this one ends.</summary>
    static string Stored(Enum slot) =>
        JsonDocument.Parse(App.Preferences.GetString(ExtendedPrefs.LegacyKey)).RootElement.TryGetProperty($"{slot}", out var value)
            ? $"{value}"
            : "nothing";

    static (string, string, string) Stored(Enum first, Enum second, Enum third) => (Stored(first), Stored(second), Stored(third));

    IEnumerable<string> ReportedParameters(string name) =>
        File.ReadLines(Path.Combine(Host.DataFolder, "reports", "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Last(report => report.GetProperty("name").GetString() == name)
            .GetProperty("parameters")
            .EnumerateObject()
            .Select(parameter => parameter.Name);

    [Fact]
    public void The_trees_text_cannot_name_a_foreign_class()
    {
        var tree =
            new TreeOfLifeContainer { modifiers = [], serializedRewardList = """[{"rewards": [{"$type": "System.IO.FileInfo"}]}]""" };

        Assert.Throws<JsonException>(tree.Initialise);
    }
}
