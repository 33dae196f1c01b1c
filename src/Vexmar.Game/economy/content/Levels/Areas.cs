namespace Vexmar.Game;

/// <summary>The environments a level can be fought in.</summary>
public enum Areas
{
    GrassPlains,
    Beach,
}
