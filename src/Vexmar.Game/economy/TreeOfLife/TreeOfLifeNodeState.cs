/*
 * Tells the states of a tree node apart; GetTreeOfLifeNodeState derives them from the purchases.
 */
namespace Vexmar.Game;

public enum TreeOfLifeNodeState
{
    Locked,
    Unlocked,
    Purchased,
}
