/*
 * Carries both sides' total health at the start of a battle, with the battle's type, to event
 * handlers.
 */
namespace Vexmar.Game;

public sealed class BattleStartedEventArgs(float playerHealth, float enemyHealth, BattleType battleType) : EventArgs
{
    /// <summary>Summed over the side's bodies.</summary>
    public float PlayerStartingHealth => playerHealth;

    /// <inheritdoc cref="PlayerStartingHealth"/>
    public float EnemyStartingHealth => enemyHealth;

    public BattleType BattleType => battleType;
}
