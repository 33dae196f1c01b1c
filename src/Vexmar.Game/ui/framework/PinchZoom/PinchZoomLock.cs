namespace Vexmar.Game;

/// <summary>Keeps the player's hands off the <see cref="PinchZoom"/> rig while it is enabled.</summary>
public sealed class PinchZoomLock : Component
{
    PinchZoom? locked;

    protected override void OnEnable() => (locked = PinchZoom.instance)?.BlockInput();

    protected override void OnDisable() => locked?.UnblockInput();
}
