namespace Vexmar.Game;

public sealed class TreeOfLifeReward_Currency(TreeOfLifeReward? plain) : TreeOfLifeReward(plain)
{
    public TreeOfLifeReward_Currency()
        : this(null) { }

    /// <summary>In a running game it reads as the remote tuning scales it.</summary>
    public int amount { get => MasterManager.Initialized ? (int)(field * ABTestingManager.TOLTierRewardMultiplier) : field; set; }
}
