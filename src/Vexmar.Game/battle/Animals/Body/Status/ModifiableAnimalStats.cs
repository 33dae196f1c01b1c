namespace Vexmar.Game;

/// <summary>The stats that buffs and debuffs scale.</summary>
public enum ModifiableAnimalStats
{
    Attack,
    MoveSpeed,
    AttackSpeed,
}
