/*
 * Places text within its box's height; multiline fields use Top.
 */
namespace Vexmar.Engine;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
