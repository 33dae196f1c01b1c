namespace Vexmar.Game;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnCreate() => Scene.KeepAcrossLoads(Object);
}
