namespace Vexmar.Game;

/// <summary>Decides how far a body is knocked back, and how far it knocks others.</summary>
public enum AnimalWeights
{
    Light,
    Middle,
    Heavy,
}
