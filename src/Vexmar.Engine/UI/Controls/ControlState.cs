/*
 * Lists what Control.RefreshState chooses from; Normal, being zero, comes first.
 */
namespace Vexmar.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
