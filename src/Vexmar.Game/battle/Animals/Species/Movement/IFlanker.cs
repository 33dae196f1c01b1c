namespace Vexmar.Game;

/// <summary>A body that travels to a place behind the enemy army.</summary>
public interface IFlanker
{
    /// <summary>Where it will rejoin the fight.</summary>
    Vector3 TargetPos { get; }
}
