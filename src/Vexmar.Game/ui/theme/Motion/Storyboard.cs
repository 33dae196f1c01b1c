namespace Vexmar.Game;

/// <summary>Builds a screen's real-time animator from poses and cues. The first state is where it begins.</summary>
public sealed class Storyboard
{
    readonly List<AnimationState> states = [];
    readonly Dictionary<string, Action> bindings = [];

    /// <summary>A state that repeats every <paramref name="period"/> seconds until another is played.</summary>
    public Storyboard Hold(string state, Action<float> pose, float period = 1)
    {
        states.Add(new AnimationState(state, new AnimationClip(period) { Pose = pose, Loops = true }));
        return this;
    }

    /// <summary>A state that plays once and leads to <paramref name="then"/>, or stays at its end. The cues are in order of time.</summary>
    public Storyboard Play(string state, float seconds, Action<float> pose, string? then, params Cue[] cues)
    {
        var clip = new AnimationClip(seconds) { Pose = pose, Events = [.. cues.Select(Bind)] };
        states.Add(new AnimationState(state, clip, then is null ? [] : [new Transition(then) { AtEnd = true }]));
        return this;
    }

    public Animator Build()
    {
        var animator = new Animator(new AnimationGraph(states)) { UsesRealTime = true };
        foreach (var (name, action) in bindings)
            animator.Bind(name, action);
        return animator;
    }

    ClipEvent Bind(Cue cue)
    {
        var name = $"Cue {bindings.Count}";
        bindings[name] = cue.Action;
        return new ClipEvent(cue.At, name);
    }
}
