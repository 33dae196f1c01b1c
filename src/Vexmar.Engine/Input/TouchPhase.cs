/*
 * Stage of a touch; the press frame is Began even if the pointer moved.
 */
namespace Vexmar.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
