namespace Vexmar.Game;

/// <summary>The formations a unit can belong to. The names also appear in backend keys.</summary>
[Flags]
public enum ArmyType
{
    Campaign = 1,
    Attacking = 2,
    Defending = 4,
}
