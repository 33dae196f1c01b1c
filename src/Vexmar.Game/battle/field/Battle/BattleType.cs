namespace Vexmar.Game;

/// <summary>The kind of battle prepared on the fight area.</summary>
public enum BattleType
{
    GeneratorTest = -2,
    None = -1,
    Campaign,
    Challenge,
    PvP,
    PvPSetup,
}
