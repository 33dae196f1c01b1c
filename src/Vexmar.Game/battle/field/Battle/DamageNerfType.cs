namespace Vexmar.Game;

/// <summary>Why the enemy is made to hit a little softer.</summary>
public enum DamageNerfType
{
    Loss,
    Moving,
}
