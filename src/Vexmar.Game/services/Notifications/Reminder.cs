namespace Vexmar.Game;

/// <summary>A notification for later. A device heeds as much of its styling as it can.</summary>
public sealed record Reminder(int Id, string Title, string Message, TimeSpan Delay, string SmallIcon)
{
    public bool Sound { get; init; } = true;

    public bool Vibration { get; init; } = true;

    public bool Light { get; init; } = true;

    public Colour SmallIconColour { get; init; } = new(1, 0.84f, 0, 1);

    public string LargeIcon { get; init; } = "app_icon";

    public string Ticker { get; init; } = "Ticker";
}
