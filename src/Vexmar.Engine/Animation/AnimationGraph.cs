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
