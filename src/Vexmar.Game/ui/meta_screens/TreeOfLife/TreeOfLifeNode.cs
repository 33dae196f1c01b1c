/*
 * Holds a node's state, its branches and its purchase. RefreshState fetches the current cost and
 * state and recolours the branches; OnClick tries to buy, then celebrates or shakes.
 */
namespace Vexmar.Game;

/// <summary>One reward on the tree's screen, with its price.</summary>
public partial class TreeOfLifeNode(Int2 coord) : WidgetComponent
{
    static readonly Colour unlockedColour = Palette.Gold, lockedColour = Colour.Hex(0x7A5236);

    public readonly List<TreeOfLifeLine> incomingLines = [], outgoingLines = [];

    public TreeOfLifeNodeState state { get; private set; }

    /// <summary>
    /// Looked up on each read, so it follows the tree's data; the coordinate must have a reward.
    /// </summary>
    public TreeOfLifeReward Reward => MasterManager.TreeOfLife.GetReward(coord.X, coord.Y)!;

    protected int Row => coord.X;

    /// <summary>
    /// Acorns are stored in the balance as Currency.Diamonds.
    /// </summary>
    static int Acorns => MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Diamonds);

    public void AddOutgoingLine(TreeOfLifeLine line) => outgoingLines.Add(line);

    public void RefreshState()
    {
        // The cost is updated first, because SetState compares Reward.cost with the player's
        // acorns.
        MasterManager.TreeOfLife.UpdateCost(coord.X, coord.Y);
        SetState(MasterManager.RewardsManager.GetTreeOfLifeNodeState(coord.X, coord.Y));

        var colour = state == TreeOfLifeNodeState.Purchased ? unlockedColour : lockedColour;
        // A node tints just the ends that touch it, so a branch from a purchased node to a locked
        // one shades from gold to brown.
        incomingLines.ForEach(line => line.Upper.Tint = colour);
        outgoingLines.ForEach(line => line.Lower.Tint = colour);
    }

    /// <summary>
    /// A purchased node ignores the click; a locked or unaffordable one shakes.
    /// </summary>
    public void OnClick()
    {
        if (TryPurchase())
            Celebrate();
        else if (state != TreeOfLifeNodeState.Purchased)
            this.Shake();
    }

    public bool TryPurchase()
    {
        if (state != TreeOfLifeNodeState.Unlocked)
            return false;
        if (Acorns >= Reward.cost)
            return MasterManager.RewardsManager.GetTreeOfLifeReward(coord.X, coord.Y);

        // Reached when the node is unlocked but the acorns fall short. A click on a locked node
        // has returned already and reports nothing.
        AnalyticsManager.SendDDNAEvent(
            "tolInsuffFunds",
            new Dictionary<string, object>
            {
                ["nodeNum"] = coord.X,
                ["expectedReward"] = $"{Reward.type}",
                ["amountReq"] = Reward.cost,
                ["totalAcorns"] = Acorns,
                ["currentCampaignLevel"] = MasterManager.LevelManager.CurrentCampaignLevelIndex,
            });
        Audio.Play("SFX_FriendlyDeath");
        return false;
    }
}
