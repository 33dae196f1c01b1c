namespace Vexmar.Game;

/// <summary>An entry of data/effects.</summary>
public sealed record EffectRecipe
{
    public required ParticleEmitter[] Emitters { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>How many are kept ready when it is one of the pooled <see cref="FXTypes"/>.</summary>
    public int PoolSize { get; init; } = 10;

    /// <summary>Its user holds on to it and switches it off, so its pool must grow rather than take it back.</summary>
    public bool Expands { get; init; }
}
