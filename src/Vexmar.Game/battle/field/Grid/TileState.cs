/*
 * Says what a tile holds, with Empty as the default value.
 */
namespace Vexmar.Game;

public enum TileState
{
    Empty,
    Previewing,
    Filled,
}
