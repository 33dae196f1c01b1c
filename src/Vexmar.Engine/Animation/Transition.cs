namespace Vexmar.Engine;

/// <summary>A way into the state <paramref name="To"/>, taken when every condition it names holds.</summary>
public sealed record Transition(string To)
{
    /// <summary>A trigger that must be set; taking the transition uses it up.</summary>
    public string? Trigger { get; init; }

    /// <summary>A flag that must be on.</summary>
    public string? If { get; init; }

    /// <summary>A flag that must be off.</summary>
    public string? Unless { get; init; }

    /// <summary>The clip must have played to its end.</summary>
    public bool AtEnd { get; init; }

    /// <summary>Seconds over which a rig blends from the old pose.</summary>
    public float Fade { get; init; } = 0.1f;
}
