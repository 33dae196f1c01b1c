namespace Vexmar.Game;

/// <summary>Marks an object that players must never see.</summary>
public sealed class DisableInFinal : Component
{
    protected override void OnEnable() => Object.Active = false;
}
