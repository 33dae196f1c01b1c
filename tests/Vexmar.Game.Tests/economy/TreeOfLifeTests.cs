/*
 * Tests the tree of life from its purchase rules to its screen, its saving and its seasonal look.
 * Purchases are stored as row:node pairs joined by hyphens, and most tests seed that string or buy
 * through the rewards manager, then look at node states, labels or the text stored on the device.
 * Screen tests find nodes by object names of the form Node{row}_{node}. A purchase opens nodes
 * higher up, so buying has to follow the rows.
 */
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
        // "0:0-1:1" means node 0 of row 0 and node 1 of row 1. With these bought, node 0 of row 1
        // is still on offer, and in row 2 only node 1 opens, because the node beneath its
        // neighbour is not owned.
        BootWithSave(() => ExtendedPrefs.SetString($"{SavedStrings.TreeOfLifeUnlocks}", bought));

        // The expected array also decides how many nodes are asked for: its indexes serve as the
        // node numbers.
        Assert.Equal(states, states.Select((_, y) => Rewards.GetTreeOfLifeNodeState(row, y)));
        Assert.Equal(level, Rewards.CurrentTreeOfLifeLevel);
    }

    [Fact]
    public void The_first_row_lights_the_badge_and_is_paid_for_once()
    {
        Boot();
        // Pricing row 1 at 99 leaves only the first node within reach of 25 diamonds. After it is
        // bought 15 remain, so the badge must go out.
        MasterManager.TreeOfLife.rewardList[1].rewards.ForEach(node => node.cost = 99);
        Assert.False(Rewards.CanAffordTopUpgradeNode());
        Inventory.AddToCurrencies(25, Currency.Diamonds, CurrencyPlacement.none);
        Assert.True(Rewards.CanAffordTopUpgradeNode());
        var coins = Coins;

        Assert.True(Rewards.GetTreeOfLifeReward(0, 0));
        Assert.False(Rewards.CanAffordTopUpgradeNode());
        Boot();
        // The purchase was saved, so after the restart a second attempt is refused: 10 diamonds
        // are spent and 500 coins gained once.
        Assert.False(Rewards.GetTreeOfLifeReward(0, 0));

        Assert.Equal((15, coins + 500), (Inventory.GetAmountOfCurrency(Currency.Diamonds), Coins));
        string[] told = ["nodeNum", "tierNum", "upgradeNum"];
        // Filters the report by the expected names, so other parameters may be present, but these
        // three must all appear and in this order.
        Assert.Equal(told, ReportedParameters("tolUnlockIcon").Where(told.Contains));
    }

    [Fact]
    public void Buying_a_tier_brings_the_next_tiers_nodes_into_sight_and_the_bar_counts_the_tiers()
    {
        BootWithTheFirstNodeBought();
        Rewards.ResetSubscriptionTimer(Global.dayInHours);
        Inventory.AddToCurrencies(100, Currency.Diamonds, CurrencyPlacement.none);
        Press(LocIDs.Play);
        Assert.True(Host.RunUntil(() => PanelManager.IsPanelEnabled(PanelID.MainMenu)));
        Press(LocIDs.Confirm_Ok);
        Press(LocIDs.TOL_Title);
        Assert.True(Shows("1 of 7 tiers"));
        Assert.False(InSight("Node4_0"));

        // The order matters: Node1_1 opens Node2_1, which opens Node3_0. Only this last one raises
        // the level, so three purchases move the bar by one tier.
        foreach (var node in (string[])["Node1_1", "Node2_1", "Node3_0"])
        {
            Host.Click(Node(node));
            Host.Run(1);
        }

        Assert.True(Shows("2 of 7 tiers"));
        Assert.True(InSight("Node4_0") && InSight("Node4_2"));

        static Button Node(string name) =>
            Scene.FindAll<TreeOfLifeNode>().Single(node => node.Object.Name == name).Object.FindAllBelow<Button>().First();

        // Nothing else is in front of it, neither the header nor the edge of the window.
        static bool InSight(string name) => HitTester.TopAt(Node(name).Widget.ScreenRect.Centre) is { } top && top.IsWithin(Node(name).Widget);
    }

    // Red says that the acorns fall short, which for a locked node they need not.
    [Theory]
    [InlineData(100, "Node1_0", true)]
    [InlineData(100, "Node2_0", true)]
    [InlineData(0, "Node1_0", false)]
    [InlineData(0, "Node2_0", false)]
    public void A_price_is_red_exactly_when_the_acorns_fall_short_of_it(int acorns, string node, bool white)
    {
        // With only 0:0 bought, Node1_0 is unlocked and Node2_0 locked. The four cases therefore
        // cross the node's state with having enough, and only the latter may change the colour.
        BootWithTheFirstNodeBought();
        Inventory.AddToCurrencies(acorns, Currency.Diamonds, CurrencyPlacement.none);
        PanelManager.EnablePanel(PanelID.TreeOfLife);
        Host.Run(1);

        // The price is recognised as the node's one label that reads as a whole number. A second
        // numeric label would make Single throw.
        var price = Scene.FindAll<TreeOfLifeNode>().Single(each => each.Object.Name == node).Object.FindAllBelow<Label>()
            .Single(label => int.TryParse(label.PlainText, out _));
        Assert.Equal(white, price.Style.Colour == Colour.White);
    }

    // A bonus's line may be filled to its end in a longer language, as Russian's is.
    [Fact]
    public void A_locked_tier_keeps_its_bonuses_clear_of_its_padlock()
    {
        BootWithTheFirstNodeBought();
        PanelManager.EnablePanel(PanelID.TreeOfLife);
        Host.Run(1);

        var tier = Scene.FindAll<TreeOfLifeNodeUpgrade>().First(node => node.state == TreeOfLifeNodeState.Locked).Object;
        var padlock = tier.FindAllBelow<Image>().Single(image => image.Sprite == Icons.Lock).Widget.ScreenRect;
        // The label's text is passed as the failure message, so a failure names the bonus that
        // runs into the padlock.
        Assert.All(tier.FindAllBelow<Label>(), label => Assert.True(label.Widget.ScreenRect.Intersect(padlock).IsEmpty, label.PlainText));
    }

    [Fact]
    public void A_chest_bought_and_opened_reaches_the_device_in_the_same_save_as_what_paid_for_it()
    {
        Boot();
        Inventory.AddToCurrencies(20, Currency.Diamonds, CurrencyPlacement.none);
        var (chests, army) = (Inventory.GetAmountOfChests(ChestTypes.BasicChest), ArmySize);
        // The two nodes cost the 20 diamonds between them, and 1:1 yields the chest. The save must
        // therefore hold 0 diamonds, one more chest and both purchases together.
        Assert.True(Rewards.GetTreeOfLifeReward(0, 0) && Rewards.GetTreeOfLifeReward(1, 1));

        // As the way back from a battle saves, or a tip that is dismissed.
        ExtendedPrefs.Save();
        Assert.Equal(("0", $"{chests + 1}", "0:0-1:1"), Stored(SavedInts.Diamonds, SavedInts.BasicChests, SavedStrings.TreeOfLifeUnlocks));

        Host.Skip(TimeSpan.FromDays(1));
        MasterManager.UIManager.mainMenuScreen.GetChestRewards(ChestTypes.BasicChest, ChestOpenType.Ready);
        ExtendedPrefs.Save();
        // Army records are joined by underscores, and one ending in ":-1:-1" stands for no owned
        // unit, so it is left out before comparing with the army's size.
        var units = Stored(SavedStrings.ArmyInventory).Split('_').Count(record => !record.EndsWith(":-1:-1", StringComparison.Ordinal));
        Assert.Equal(($"{chests}", army + 1), (Stored(SavedInts.BasicChests), units));
    }

    /// <summary>What the next launch would find on the device, however this one ends.</summary>
    static string Stored(Enum slot) =>
        JsonDocument.Parse(App.Preferences.GetString(ExtendedPrefs.LegacyKey)).RootElement.TryGetProperty($"{slot}", out var value)
            ? $"{value}"
            : "nothing";

    static (string, string, string) Stored(Enum first, Enum second, Enum third) => (Stored(first), Stored(second), Stored(third));

    /// <summary>
    /// Takes the newest report of that name, as the log may hold several, and throws if there is
    /// none.
    /// </summary>
    IEnumerable<string> ReportedParameters(string name) =>
        File.ReadLines(Path.Combine(Host.DataFolder, "reports", "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Last(report => report.GetProperty("name").GetString() == name)
            .GetProperty("parameters")
            .EnumerateObject()
            .Select(parameter => parameter.Name);

    // A late answer from the settings server reaches the tree and the glade that already stand, as it does those that show later.
    [Fact]
    public void The_menus_tree_and_glade_wear_their_seasonal_decorations_exactly_while_the_switch_is_on()
    {
        var published = new PublishedTables();
        // The table is handed to the services before booting, so that later changes to it reach
        // the running game through Refresh.
        Services = new() { RemoteTables = published };
        BootAsPlayerAt(60);
        Host.Run(1);
        var tree = MasterManager.AreaManager.treeOfLife;
        Assert.Equal([false, false], Decorations());

        published.Settings["ChristmasAssetsOn"] = "true";
        Services.RemoteSettings.Refresh();
        Assert.Equal([true, true], Decorations());

        // Switches to the last stage while the decorations are on: a stage that becomes active
        // later has to be dressed as well.
        tree.ActivateLevel(tree.upgradeContainers.Length - 1, showFX: false);
        Assert.Equal([true, true], Decorations());
        published.Settings["ChristmasAssetsOn"] = "false";
        Services.RemoteSettings.Refresh();
        Assert.Equal([false, false], Decorations());

        // The first value comes from the active stage. The glade's decorations are reduced to
        // their distinct states, so a glade only partly decorated would give an extra element and
        // fail the comparison.
        bool[] Decorations() =>
        [
            .. tree.upgradeContainers.Where(stage => stage.Root.IsActive).Select(stage => stage.IsDecorated),
            .. MasterManager.AreaManager.CurrentEnvironment!.christmasAssets.Select(decorations => decorations.Active).Distinct(),
        ];
    }

    [Fact]
    public void The_trees_text_cannot_name_a_foreign_class()
    {
        // The reward text asks through "$type" for a class that is no tree reward. Initialise must
        // reject the text with a JsonException and neither build the object nor skip the entry.
        var tree =
            new TreeOfLifeContainer { modifiers = [], serializedRewardList = """[{"rewards": [{"$type": "System.IO.FileInfo"}]}]""" };

        Assert.Throws<JsonException>(tree.Initialise);
    }

    /// <summary>A player at level 31 who owns the tree's first node and has been shown round it.</summary>
    void BootWithTheFirstNodeBought() =>
        BootAt(31, () =>
        {
            ExtendedPrefs.SetString($"{SavedStrings.TreeOfLifeUnlocks}", "0:0");
            ExtendedPrefs.SetInt("Has_Seen_TOL_FTUE", 1);
        });
}
