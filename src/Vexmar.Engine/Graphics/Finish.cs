namespace Vexmar.Engine;

public enum Finish
{
    /// <summary>The vertex colours in the sun.</summary>
    Matte,
    Silver,
    Gold,
    Crystal,
    Galaxy,

    /// <summary>The vertex colours as they are, for things that glow and for marks on the ground.</summary>
    Unlit,
}
