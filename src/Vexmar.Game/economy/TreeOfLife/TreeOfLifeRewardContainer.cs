/*
 * Holds a row's nodes in a list where the index of a node is its y in the container's lookups.
 */
using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>One row of the tree.</summary>
[JsonDerivedType(typeof(TreeOfLifeRewardContainer), nameof(TreeOfLifeRewardContainer))]
public class TreeOfLifeRewardContainer()
{
    public List<TreeOfLifeReward> rewards = [];

    public TreeOfLifeRewardContainer(TreeOfLifeReward only)
        : this() => rewards = [only];
}
