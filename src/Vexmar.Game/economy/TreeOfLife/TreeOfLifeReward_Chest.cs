/*
 * Names the chest that Grant adds to the inventory for such a node.
 */
namespace Vexmar.Game;

public sealed class TreeOfLifeReward_Chest(TreeOfLifeReward? plain) : TreeOfLifeReward(plain)
{
    public ChestTypes chest;

    public TreeOfLifeReward_Chest()
        : this(null) { }
}
