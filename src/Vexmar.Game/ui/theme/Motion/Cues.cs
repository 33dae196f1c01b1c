namespace Vexmar.Game;

/// <summary>Small animators for widgets that game code drives by the name of a state or a flag.</summary>
public static class Cues
{
    const string Rest = "Rest";

    /// <summary>A state that poses the widget from 0 to 1 when it is played, and leaves it at 1.</summary>
    public static Animator Cue(this IWidget self, string state, float seconds, Action<Widget, float> pose) =>
        self.Animated(new AnimationGraph(
            new AnimationState(Rest, self.Clip(seconds, (widget, _) => pose(widget, 1))),
            new AnimationState(state, self.Clip(seconds, pose), new Transition(Rest) { AtEnd = true })));

    /// <summary>A state that swells the widget once.</summary>
    public static Animator Throb(this IWidget self, string state, float amount = 0.25f) =>
        self.Cue(state, 0.22f, (widget, t) => widget.Scale = 1 + amount * Ease.Hump(t));

    public static AnimationClip Clip(this IWidget self, float seconds, Action<Widget, float> pose) =>
        new(seconds) { Pose = t => pose(self.Widget, t) };

    public static Animator Animated(this IWidget self, AnimationGraph graph) =>
        self.Widget.Add(new Animator(graph) { UsesRealTime = true });
}
