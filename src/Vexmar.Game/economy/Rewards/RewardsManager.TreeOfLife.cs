/*
 * Keeps the list of bought nodes, from which the node states, the highest row, the level and the
 * bonuses are all worked out. InitialiseTreeOfLife loads the list, and GetTreeOfLifeReward adds to
 * it, saves it and then charges for the node. MeasureTree must run after each change to the list,
 * since the row and level are stored rather than computed on reading. Grant pays out a node and
 * decides by its result whether the purchase goes ahead.
 */
namespace Vexmar.Game;

// What has been bought on the Tree of Life, and the bonuses of the level that it has reached.
public sealed partial class RewardsManager
{
    /// <summary>
    /// X is the row and Y the position in it, as in the container's lookups.
    /// </summary>
    List<Int2> treeOfLifeUnlocks = [];

    /// <summary>The highest row bought into; 0 when there is none.</summary>
    public int HighestTreeOfLifeTier { get; private set; }

    public int CurrentTreeOfLifeLevel { get; private set; }

    public int addedPerkChanceTOL => TreeBonuses.addedPerkChance;

    public int addedChanceForEpicTOL => TreeBonuses.addedEpicChance;

    /// <summary>The idle chest's hourly rate while the Tree of Life is on.</summary>
    public int addedIdleCoinsTOL => TreeBonuses.addedIdleCoinsPerHour;

    /// <inheritdoc cref="addedIdleCoinsTOL"/>
    public int addedIdleGemsTOL => TreeBonuses.addedIdleGemsPerHour;

    static TreeOfLifeContainer Tree => MasterManager.TreeOfLife;

    /// <summary>
    /// A level outside the container's table gives no bonuses instead of failing.
    /// </summary>
    TreeOfLifeLevelModifiers TreeBonuses => Tree.GetModifiers(CurrentTreeOfLifeLevel);

    /// <summary>
    /// The order matters: a bought node would also pass the second test. Row 0 is open from the
    /// start, and a higher node opens once any node leading to it is bought.
    /// </summary>
    public TreeOfLifeNodeState GetTreeOfLifeNodeState(int x, int y) =>
        treeOfLifeUnlocks.Contains(new Int2(x, y)) ? TreeOfLifeNodeState.Purchased
        : x == 0 || Tree.NodesLeadingTo(x, y).Any(treeOfLifeUnlocks.Contains) ? TreeOfLifeNodeState.Unlocked
        : TreeOfLifeNodeState.Locked;

    /// <summary>
    /// The highest row is 0 both before the first purchase and after buying in row 0, so the empty
    /// list tells them apart: the first case looks at row 0, the second at row 1. Above the last
    /// row there is no container, and the answer is false.
    /// </summary>
    public bool CanAffordTopUpgradeNode() =>
        Tree.GetRewardContainer(treeOfLifeUnlocks is [] ? 0 : HighestTreeOfLifeTier + 1) is { } row
        && row.rewards.Exists(node => Inventory.HasEnoughCurrency(node.cost, Currency.Diamonds));

    /// <summary>Buys a node. Whether it is open and affordable is the caller's to check.</summary>
    public bool GetTreeOfLifeReward(int x, int y)
    {
        if (treeOfLifeUnlocks.Contains(new Int2(x, y)))
            return false;

        if (Tree.GetReward(x, y) is not { } node)
        {
            Logger.DebugLogError(this, $"No reward found for tier {x}, reward {y}.");
            return false;
        }

        // Comes before anything is recorded or charged, so a node that Grant turns down with null
        // leaves the purchases and the acorns untouched.
        if (Grant(node) is not { } received)
            return false;

        // Read before MeasureTree overwrites it, to tell below whether this purchase raised the
        // level.
        var levelBefore = CurrentTreeOfLifeLevel;
        treeOfLifeUnlocks.Add(new Int2(x, y));
        Save.SaveTreeOfLifeUnlocks(treeOfLifeUnlocks);
        MeasureTree();

        Dictionary<string, object> progress =
            new() { ["upgradeNum"] = CurrentTreeOfLifeLevel + 1, ["currentCampaignLevel"] = CampaignLevel };
        Dictionary<string, object> bought = new() { ["nodeNum"] = x, ["tierNum"] = y };
        AnalyticsManager.SendDDNAEvent(
            "tolUnlockIcon", "TRADE",
            received, new() { ["Acorns"] = $"Currency:SPECIAL:{node.cost}" }, bought.Concat(progress).ToDictionary());
        if (CurrentTreeOfLifeLevel > levelBefore)
            AnalyticsManager.SendDDNAEvent("tolUnlockUpgrade", progress);

        // The screen is refreshed only after this, so it sees the new purchase and the reduced
        // balance together.
        Inventory.RemoveFromCurrencies(node.cost, Currency.Diamonds, CurrencyPlacement.none);
        MasterManager.UIManager.treeOfLife.FinishFTUE();
        MasterManager.UIManager.treeOfLife.RefreshStates();
        return true;
    }

    /// <summary>Gives back what was received, as analytics write it; null for a node whose class does not match its type.</summary>
    Dictionary<string, string>? Grant(TreeOfLifeReward node)
    {
        // The first three cases need the node's class and its type to agree, so a currency node
        // marked as a chest falls through to null.
        switch (node)
        {
            case TreeOfLifeReward_Currency { type: ExplicitRewardTypes.Coins or ExplicitRewardTypes.Gems } money:
                var (currency, sound) =
                    node.type == ExplicitRewardTypes.Coins ? (Currency.Coins, "UI_TripleReward") : (Currency.Gems, "UI_Gem");
                Audio.Play("UI_In2");
                Inventory.AddToCurrencies(money.amount, currency, CurrencyPlacement.treeOfLife, sound);
                // Reading amount applies the remote multiplier, so the sum granted and the sum
                // reported are both the scaled one.
                return StoreOffer.Money(currency, money.amount);
            case TreeOfLifeReward_Animal { type: ExplicitRewardTypes.Animal } animal:
                return GivePrizeAnimal(animal.id, rank: 1);
            case TreeOfLifeReward_Chest { type: ExplicitRewardTypes.Chest, chest: var chest }:
                Audio.Play(chest == ChestTypes.EpicChest ? "UI_OpenChestEpic" : "UI_OpenChestBasic");
                Audio.Play("UI_In2");
                Inventory.AddToChests(1, chest);
                return new() { [chest == ChestTypes.EpicChest ? "epicChest" : "basicChest"] = "Chest:Chests:1" };
            // Matches on the type alone. Nothing is handed over, as the gain is the higher level
            // that MeasureTree finds; the result is empty and not null so that the purchase goes
            // through.
            case { type: ExplicitRewardTypes.Upgrade }:
                Audio.Play("UI_ToL_TierUp");
                return [];
            default:
                return null;
        }
    }

    void InitialiseTreeOfLife()
    {
        treeOfLifeUnlocks = Save.LoadTreeOfLifeUnlocks();
        // The container's own Initialise must have run by now: until it has found the upgrade
        // rows, each row counts as level 0.
        MeasureTree();
        Notifier.Define(NotifierConditions.TOLUpgradesAvailable, _ => CanAffordTopUpgradeNode());
    }

    void MeasureTree()
    {
        // The appended 0 keeps Max from throwing when nothing has been bought.
        HighestTreeOfLifeTier = treeOfLifeUnlocks.Select(node => node.X).Append(0).Max();
        // The level is the number of upgrade rows up to the highest one bought into. With upgrades
        // in rows 3 and 7, a highest row of 5 gives level 1.
        CurrentTreeOfLifeLevel = Tree.GetUpgradeLevel(HighestTreeOfLifeTier);
    }
}
