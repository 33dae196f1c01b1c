/*
 * Indexes AreaManager's cameras and areas, whose order must match.
 */
namespace Vexmar.Game;

public enum MenuAreas
{
    Menu,
    GameArea,
}
