namespace Vexmar.Game;

/// <summary>The points of a body where its effects appear.</summary>
public enum PfxPivots
{
    Base,
    Head,
    Attack,
    Walk,
    Ability,
    Material,
    Death,
    Buff,
}
