namespace Vexmar.Game;

/// <summary>One of the unlocked animals of a rarity, drawn when it is granted.</summary>
public sealed class RandomUnitReward : RewardBase
{
    public RarityType rarity;
    public int rank = 1;
    public bool includeStoreOnly = true;
}
