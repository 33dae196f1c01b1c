namespace Vexmar.Game;

/// <param name="Status">How the fetch went.</param>
/// <param name="Values">The table, after a success.</param>
/// <param name="ThrottledUntil">When a throttled fetch may be tried again, in UTC.</param>
public sealed record RemoteAnswer(
    RemoteFetchStatus Status,
    IReadOnlyDictionary<string, string>? Values = null,
    DateTime ThrottledUntil = default);
