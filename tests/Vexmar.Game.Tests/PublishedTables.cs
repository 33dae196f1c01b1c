/*
 * Answers each fetch at once from three dictionaries that a test fills, with the status it chose.
 */
namespace Vexmar.Game.Tests;

/// <summary>Remote tables that hold only what a test publishes.</summary>
sealed class PublishedTables : IRemoteTableSource
{
    public readonly Dictionary<string, string> Settings = [], Config = [], Decisions = [];

    public RemoteFetchStatus Status { get; init; } = RemoteFetchStatus.Success;

    public AsyncResult<RemoteAnswer> Fetch(string table)
    {
        var values = table switch { IRemoteTableSource.Settings => Settings, IRemoteTableSource.Config => Config, _ => Decisions };
        // The answer holds a copy, so what is published later shows only in the next fetch.
        return AsyncResult<RemoteAnswer>.AlreadyCompleted(new(Status, values.ToDictionary()));
    }
}
