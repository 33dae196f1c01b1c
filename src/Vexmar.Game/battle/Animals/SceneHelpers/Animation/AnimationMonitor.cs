/*
 * Compares each animator layer's state with the one seen last frame and runs the matching
 * callbacks on a change.
 */
namespace Vexmar.Game;

/// <summary>Calls back when its object's animator enters or leaves named states.</summary>
public sealed class AnimationMonitor : Component
{
    public List<(AnimationEvent triggerEvent, string animationName, Action callbacks)> events = [];

    Animator animator = null!;
    string[] lastStates = [];

    public enum AnimationEvent
    {
        AnimationStarted,
        AnimationEnded,
    }

    protected override void OnEnable()
    {
        animator = Object.Get<Animator>();
        // Starting from the present states means that enabling it reports no change.
        lastStates = [.. animator.Layers.Select(layer => layer.State.Name)];
    }

    protected override void OnLateUpdate()
    {
        for (var layer = 0; layer < lastStates.Length; layer++)
        {
            // Looks once a frame, so a state that comes and goes in between is missed.
            var (left, entered) = (lastStates[layer], animator.CurrentState(layer));
            if (left == entered)
                continue;

            // A callback must not add or remove events, as that breaks this loop.
            foreach (var (triggerEvent, animationName, callbacks) in events)
            {
                if (animationName == (triggerEvent == AnimationEvent.AnimationEnded ? left : entered))
                    callbacks();
            }

            lastStates[layer] = entered;
        }
    }
}
