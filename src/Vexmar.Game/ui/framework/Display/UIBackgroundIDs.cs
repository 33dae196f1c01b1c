namespace Vexmar.Game;

public enum UIBackgroundIDs
{
    MainMenu,
    Characters,
}
