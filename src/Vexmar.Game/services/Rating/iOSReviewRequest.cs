namespace Vexmar.Game;

public sealed class iOSReviewRequest : Component
{
    /// <summary>No desktop has a review sheet of its own to ask for.</summary>
    public void Request() { }
}
