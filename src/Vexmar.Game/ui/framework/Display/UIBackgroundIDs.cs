namespace Vexmar.Game;

/// <summary>The places that the camera behind the menus moves between (<see cref="UI3DBackground"/>).</summary>
public enum UIBackgroundIDs
{
    MainMenu,
    Characters,
}
