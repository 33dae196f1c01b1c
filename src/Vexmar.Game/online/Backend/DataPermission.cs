namespace Vexmar.Game;

/// <summary>Whether other players may read a piece of player data.</summary>
public enum DataPermission
{
    Private,
    Public,
}
