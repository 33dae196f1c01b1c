/*
 * Carries a time in UTC.
 */
namespace Vexmar.Game;

public sealed record ServerTimeResponse : PlayFabResponse
{
    /// <summary>
    /// Stays at DateTime.MinValue unless set.
    /// </summary>
    public DateTime UtcTime { get; init; }
}
