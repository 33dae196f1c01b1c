namespace Vexmar.Game;

/// <summary>
/// The sort orders of the game's canvases, back to front. Screens and popups count up from theirs in the order they are listed.
/// </summary>
public static class DrawOrder
{
    public const int Screens = 100;
    public const int PopupBackdrop = 500;
    public const int Popups = 501;
    public const int Banner = 800;
    public const int Ad = 1000;

    /// <summary>Asks its question over the splash, and over whatever else there may be.</summary>
    public const int OptionDialog = 2000;
}
