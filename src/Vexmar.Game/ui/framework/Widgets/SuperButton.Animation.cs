/*
 * Plays a button's press animation and restores the pose when it is cut short. OnClick starts
 * Animate, which keeps the resting scale and offset, then steps one of them along a curve each
 * frame. Played to the end, it clears the routine and calls Finish, which may raise the click.
 * OnDisable calls StopAnimation instead, so an interrupted press never acts.
 */
namespace Vexmar.Game;

public sealed partial class SuperButton
{
    /// <summary>Unset: the button itself.</summary>
    public Widget? transformToAnimate;

    public AnimationTypes animationType = AnimationTypes.Scale;
    public UpdateMethods updateMethod = UpdateMethods.RealTime;
    public float animDuration = 0.2f, moveDistance = 10;
    public Curve animCurveScale = new((0, 1), (0.1f, 1.2f), (1, 1));
    public Curve animCurveMove = new((0, 0), (0.1f, 1), (1, 0));

    public CanvasGroup? highlightCanvasGroup;
    public Curve animCurveHighlight = new((0, 1), (0.5f, 0), (1, 0));

    /// <summary>
    /// Not null while a press plays, which makes OnClick ignore further clicks.
    /// </summary>
    Routine? animation;
    float origScale;
    Vector2 origAnchoredPos;

    public enum AnimationTypes
    {
        None,
        Scale,
        MoveUpDown,
        MoveLeftRight,
    }

    public enum UpdateMethods
    {
        GameTime,
        RealTime,
    }

    Widget Animated => transformToAnimate ?? Widget;

    IEnumerator Animate()
    {
        (origScale, origAnchoredPos) = (Animated.Scale, Animated.Offset);
        var direction = moveDistance * (animationType == AnimationTypes.MoveUpDown ? Vector2.UnitY : Vector2.UnitX);
        for (var progress = 0f; progress < 1;)
        {
            // With a duration of 0.2, a frame of 0.05 seconds adds 0.25.
            progress += (updateMethod == UpdateMethods.RealTime ? GameTime.RealDelta : GameTime.Delta) / animDuration;
            if (animationType == AnimationTypes.Scale)
                Animated.Scale = origScale * animCurveScale.Evaluate(progress);
            else
                Animated.Offset = origAnchoredPos + direction * animCurveMove.Evaluate(progress);
            highlightCanvasGroup?.Alpha = animCurveHighlight.Evaluate(progress);
            yield return null;
        }

        // Cleared before Finish, so a click handler that disables the button finds nothing to
        // stop.
        animation = null;
        Finish();
    }

    void StopAnimation()
    {
        if (animation is null)
            return;

        animation.Stop();
        animation = null;
        (Animated.Scale, Animated.Offset) = (origScale, origAnchoredPos);
        highlightCanvasGroup?.Alpha = animCurveHighlight.Keys[^1].Value;
    }
}
