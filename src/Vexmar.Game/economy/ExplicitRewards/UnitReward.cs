/*
 * Gives the animal that id names, at rank 1 unless set.
 */
namespace Vexmar.Game;

public sealed class UnitReward : RewardBase
{
    public int id;
    public int rank = 1;
}
