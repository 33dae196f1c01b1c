namespace Vexmar.Game;

/// <summary>Hosts the routines that belong to no screen or manager, and so outlive every scene.</summary>
public sealed class GlobalRoutinesBehaviour : Component
{
    protected override void OnCreate() => Scene.KeepAcrossLoads(Object);
}
