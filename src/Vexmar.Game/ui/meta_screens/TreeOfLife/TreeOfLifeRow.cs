/*
 * Keeps one row's nodes in the order of adding, so a node's index is its column.
 */
namespace Vexmar.Game;

public sealed class TreeOfLifeRow
{
    public readonly List<TreeOfLifeNode> nodes = [];

    public int NodeCount => nodes.Count;

    /// <summary>
    /// An index outside the list gives null instead of throwing.
    /// </summary>
    public TreeOfLifeNode? GetNode(int index) => nodes.ElementAtOrDefault(index);

    public void AddNode(TreeOfLifeNode node) => nodes.Add(node);
}
