namespace Vexmar.Game;

public enum PoolBehaviourType
{
    /// <summary>A fixed ring of effects, each reused when its turn comes again, finished or not.</summary>
    Recycle,

    /// <summary>Effects are taken and must be given back; the pool grows when none is free.</summary>
    Expand,
}
