/*
 * Snapshot of the left button's gesture for one frame, built by Pointer.Touch.
 */
namespace Vexmar.Engine;

public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);
