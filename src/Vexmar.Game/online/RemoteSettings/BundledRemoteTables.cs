namespace Vexmar.Game;

/// <summary>Answers at once with the tables under data/backend.</summary>
public sealed class BundledRemoteTables : IRemoteTableSource
{
    public AsyncResult<RemoteAnswer> Fetch(string table) =>
        AsyncResult<RemoteAnswer>.AlreadyCompleted(
            new(RemoteFetchStatus.Success, Content.Load<Dictionary<string, string>>($"backend/{table}.yaml")));
}
