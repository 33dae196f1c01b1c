namespace Vexmar.Game;

/// <summary>The effect slots of a body.</summary>
public enum AnimalPFX
{
    None,
    Attack,
    Merge,
    Death,
    Walk,
    Place,
    Stunned,
    Charm,
    Taunt,
    Poison,
    Ability,
    Bork,
    Slow,
    Upgrade_1,
}
