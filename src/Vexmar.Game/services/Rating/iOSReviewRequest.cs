namespace Vexmar.Game;

/// <summary>
/// Asks the platform for its own review sheet, for a rating button to call; the rating popup asks in the game's own words instead.
/// </summary>
public sealed class iOSReviewRequest : Component
{
    /// <summary>No desktop has a review sheet of its own to ask for.</summary>
    public void Request() { }
}
