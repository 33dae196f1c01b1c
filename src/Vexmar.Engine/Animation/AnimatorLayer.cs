namespace Vexmar.Engine;

/// <summary>Where one animator stands in one graph.</summary>
public sealed class AnimatorLayer
{
    readonly Animator animator;
    readonly Queue<string> exitsToReport = new();
    float fadeLength, fadeTime;
    int loop, nextEvent;

    /// <summary>Counts entries, so that a clip notices when one of its own events has replaced it.</summary>
    int visit;

    internal AnimatorLayer(Animator animator, AnimationGraph graph)
    {
        this.animator = animator;
        Graph = graph;
        State = Previous = graph.States[0];
    }

    public AnimationGraph Graph { get; }

    public AnimationState State { get; private set; }

    /// <summary>Clip lengths played since the state began; it goes on past 1.</summary>
    public float Time { get; private set; }

    /// <summary>The place in the clip, 0 to 1.</summary>
    public float Progress => State.Clip.Loops ? Time % 1 : MathF.Min(Time, 1);

    /// <summary>The state being faded out of, and the place where it was left.</summary>
    public AnimationState Previous { get; private set; }

    public float PreviousProgress { get; private set; }

    /// <summary>The current state's share of the pose; 1 once the fade is over.</summary>
    public float Weight => fadeTime < fadeLength ? fadeTime / fadeLength : 1;

    internal void Rewind()
    {
        Enter(Graph.States[0], 0, 0);
        exitsToReport.Clear();
    }

    internal void Enter(AnimationState state, float time, float fade)
    {
        exitsToReport.Enqueue(State.Name);
        (Previous, PreviousProgress) = (State, Progress);
        (State, Time) = (state, time);
        (fadeLength, fadeTime) = (fade, 0);
        visit++;

        loop = state.Clip.Loops ? (int)time : 0;
        nextEvent = 0;
        while (nextEvent < state.Clip.Events.Count && loop + state.Clip.Events[nextEvent].At < time)
            nextEvent++;
        state.Clip.Pose?.Invoke(Progress);
    }

    internal void Advance(float seconds)
    {
        TakeTransition();

        var wasMoving = State.Clip.Loops || Time < 1;
        Time += seconds / State.Clip.Length;
        fadeTime += seconds;
        if (wasMoving)
            State.Clip.Pose?.Invoke(Progress);

        FireEvents();
        if (Time >= 1 && animator.IsRunning)
            TakeTransition();

        // An exit that one of these callbacks causes waits for the next frame, like any other.
        for (var due = exitsToReport.Count; due > 0 && exitsToReport.TryDequeue(out var state); due--)
            animator.ReportExit(state);
    }

    void FireEvents()
    {
        var (clip, startedVisit) = (State.Clip, visit);
        while (clip.Events.Count > 0 && visit == startedVisit)
        {
            if (nextEvent == clip.Events.Count)
            {
                if (!clip.Loops)
                    return;
                (loop, nextEvent) = (loop + 1, 0);
            }

            var due = clip.Events[nextEvent];
            if (loop + due.At > Time)
                return;

            nextEvent++;
            animator.Fire(due.Name);
        }
    }

    void TakeTransition()
    {
        if ((FirstOpen(Graph.FromAnyState) ?? FirstOpen(State.Transitions)) is not { } transition)
            return;

        if (transition.Trigger is { } trigger)
            animator.ResetTrigger(trigger);
        Enter(Graph.Find(transition.To) ?? throw animator.NoSuchState(transition.To), 0, transition.Fade);
    }

    Transition? FirstOpen(Transition[] transitions)
    {
        foreach (var way in transitions)
        {
            // Only a trigger or the clip's end restarts a state: a flag would do so every frame.
            var happens = way.Trigger is { } trigger ? animator.IsTriggered(trigger) : way.AtEnd || way.To != State.Name;
            if (happens
                && (!way.AtEnd || Time >= 1)
                && (way.If is null || animator.GetBool(way.If))
                && (way.Unless is null || !animator.GetBool(way.Unless)))
                return way;
        }

        return null;
    }
}
