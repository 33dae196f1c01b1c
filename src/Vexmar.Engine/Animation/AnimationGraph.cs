namespace Vexmar.Engine;

/// <summary>One layer's states and the ways between them. It holds no progress, so many animators can share it.</summary>
/// <param name="states">The first is where the layer begins.</param>
public sealed class AnimationGraph(params IReadOnlyList<AnimationState> states)
{
    public IReadOnlyList<AnimationState> States => states;

    /// <summary>Tried before the current state's own, whatever the state.</summary>
    public Transition[] FromAnyState { get; init; } = [];

    public AnimationState? Find(string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
                return states[i];
        }

        return null;
    }
}

/// <param name="Name">What transitions and <see cref="Animator.Play"/> know it by.</param>
/// <param name="Clip">What plays in it.</param>
/// <param name="Transitions">Tried in order; the first whose conditions hold is taken.</param>
public sealed record AnimationState(string Name, AnimationClip Clip, params Transition[] Transitions);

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
