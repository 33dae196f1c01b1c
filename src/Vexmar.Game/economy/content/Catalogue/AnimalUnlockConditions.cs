/*
 * Says how an animal comes to be unlocked, and in its declared order leads the sort of the
 * collection screen.
 */
namespace Vexmar.Game;

public enum AnimalUnlockConditions
{
    Progression,
    CardPacks,
    TreeOfLife,
}
