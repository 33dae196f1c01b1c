namespace Vexmar.Engine;

/// <param name="Name">What transitions and <see cref="Animator.Play"/> know it by.</param>
/// <param name="Clip">What plays in it.</param>
/// <param name="Transitions">Tried in order; the first whose conditions hold is taken.</param>
public sealed record AnimationState(string Name, AnimationClip Clip, params Transition[] Transitions);
