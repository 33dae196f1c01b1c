/*
 * Gives count chests of one type, one unless set otherwise.
 */
namespace Vexmar.Game;

public sealed class ChestReward : RewardBase
{
    public ChestTypes chestType;
    public int count = 1;

    public override int GetRewardQuantity() => count;
}
