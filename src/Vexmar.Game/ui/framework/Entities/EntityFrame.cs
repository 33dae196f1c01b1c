using static Vexmar.Engine.Widgets;
using static Vexmar.Game.TransitionStates;

namespace Vexmar.Game;

/// <summary>What every screen and popup is built on: a canvas of its own, and an animator that brings it in and out in real time.</summary>
public static class EntityFrame
{
    const float OpenSeconds = 0.2f, CloseSeconds = 0.13f;

    /// <summary>The scale that a pop starts from.</summary>
    const float PopScale = 0.7f;

    /// <summary>Canvas units. The fade does the rest, so a slide looks the same in a window of any shape.</summary>
    const float SlideDistance = 260;

    /// <summary>
    /// Builds the frame round <paramref name="content"/>, which moves, and <paramref name="backdrop"/>, which only fades.
    /// </summary>
    public static Widget Build(string name, int sortOrder, Entrance entrance, IWidget content, IWidget? backdrop = null)
    {
        var mover = Box(content).Fill().Named("Content").Having(new BottomClearance());
        Widget frame = RootCanvas(name, sortOrder, backdrop, mover);
        var group = frame.Group();
        return frame.Having(Animate(Pose));

        void Pose(float shown)
        {
            group.Alpha = Ease.Out(shown);
            mover.Scale = entrance == Entrance.Pop ? float.Lerp(PopScale, 1, Ease.OutBack(shown)) : 1;
            mover.Shift = Side(entrance) * SlideDistance * (1 - Ease.Out(shown));
        }
    }

    /// <summary>
    /// An animator with the four <see cref="TransitionStates"/>; <paramref name="pose"/> gets 0 for gone and 1 for there.
    /// </summary>
    public static Animator Animate(Action<float> pose) =>
        new(new AnimationGraph(
            new AnimationState(OffIdle, new AnimationClip(CloseSeconds) { Pose = _ => pose(0) }),
            new AnimationState(On, new AnimationClip(OpenSeconds) { Pose = pose }, new Transition(OnIdle) { AtEnd = true }),
            new AnimationState(OnIdle, new AnimationClip(OpenSeconds) { Pose = _ => pose(1) }),
            new AnimationState(Off, new AnimationClip(CloseSeconds) { Pose = t => pose(1 - t) }, new Transition(OffIdle) { AtEnd = true }))
        {
            FromAnyState = [new Transition(On) { Trigger = On }, new Transition(Off) { Trigger = Off }],
        })
        {
            UsesRealTime = true,
        };

    static Vector2 Side(Entrance entrance) =>
        entrance switch
        {
            Entrance.FromLeft => -Vector2.UnitX,
            Entrance.FromRight => Vector2.UnitX,
            Entrance.FromTop => Vector2.UnitY,
            Entrance.FromBottom => -Vector2.UnitY,
            _ => Vector2.Zero,
        };
}
