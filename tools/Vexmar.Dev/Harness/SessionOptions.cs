using Vexmar.Desktop;

namespace Vexmar.Dev;

public sealed record SessionOptions
{
    public static Int2 DefaultSize => new(540, 960);

    public int Seed { get; init; } = 1;

    /// <summary>A campaign level index to start from, on a <see cref="PlausibleSave"/> in place of any other.</summary>
    public int? Level { get; init; }

    /// <summary>Without one, the save lives in memory and the game's other files are thrown away at the end.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Without an address the backend runs inside the game. With one, a frame waits for the requests it makes.</summary>
    public string? Server { get; init; }

    /// <summary>Without one the game runs headless, on a screen of <see cref="Size"/>.</summary>
    public GameWindow? Window { get; init; }

    public Int2 Size { get; init; } = DefaultSize;

    /// <summary>The device's, which a new game takes its language from.</summary>
    public string Locale { get; init; } = "en-GB";

    /// <summary>With more than one, the same seed no longer gives the same generated armies.</summary>
    public int Processors { get; init; } = 1;
}
