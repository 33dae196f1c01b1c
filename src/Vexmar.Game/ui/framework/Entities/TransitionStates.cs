namespace Vexmar.Game;

/// <summary>The animator states that every screen, every popup and the popups' backdrop have.</summary>
public static class TransitionStates
{
    public const string On = "On", OnIdle = "OnIdle", Off = "Off", OffIdle = "OffIdle";
}
