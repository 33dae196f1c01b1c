/*
 * Carries the id of the animal that Grant hands out for such a node.
 */
namespace Vexmar.Game;

public sealed class TreeOfLifeReward_Animal(TreeOfLifeReward? plain) : TreeOfLifeReward(plain)
{
    public int id, rank;

    public TreeOfLifeReward_Animal()
        : this(null) { }
}
