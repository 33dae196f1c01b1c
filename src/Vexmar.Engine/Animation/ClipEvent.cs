namespace Vexmar.Engine;

/// <summary>
/// A call that a clip makes by name (see <see cref="Animator.Bind"/>) when its progress reaches <paramref name="At"/>, 0 to 1.
/// </summary>
public readonly record struct ClipEvent(float At, string Name);
