using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The tables as the backend serves them. When it is away or slow, its last answer stands in, or else the shipped files.</summary>
public sealed class BackendTables : IRemoteTableSource
{
    /// <summary>Seconds. Well inside the time that the splash is up anyway.</summary>
    const float Patience = 1.5f;

    /// <summary>Seconds for which one download answers for all the tables.</summary>
    const float Freshness = 60;

    static (AsyncResult<Reply<SettingsFiles>> Files, double StartedAt)? download;

    static BackendTables() => App.Starting += () => download = null;

    public static IReadOnlyDictionary<string, string> Shipped(string table) =>
        Content.Load<Dictionary<string, string>>($"backend/{table}.yaml");

    public AsyncResult<RemoteAnswer> Fetch(string table)
    {
        if (download is null || GameTime.RealNow - download.Value.StartedAt > Freshness)
            download = (BackendClient.Current.Send(new GetSettingsFiles()), GameTime.RealNow);

        var answer = new AsyncResult<RemoteAnswer>();
        RoutineExtensions.StartGlobalRoutine(Await(download.Value.Files, download.Value.StartedAt + Patience, table, answer));
        return answer;
    }

    static IEnumerator Await(AsyncResult<Reply<SettingsFiles>> files, double deadline, string table, AsyncResult<RemoteAnswer> answer)
    {
        while (!files.IsCompleted && GameTime.RealNow < deadline)
            yield return null;

        var inTime = files.IsCompleted;
        var served = inTime ? Read(files.Result, table) : null;
        answer.Complete(new(RemoteFetchStatus.Success, served ?? RemoteTable.LastAnswer(table) ?? Shipped(table)));

        // An answer that comes too late for this start is in time for the next.
        yield return files;
        if (!inTime && Read(files.Result, table) is { } late)
            RemoteTable.KeepAnswer(table, late);
    }

    static Dictionary<string, string>? Read(Reply<SettingsFiles> reply, string table)
    {
        var name = $"{table}.yaml";
        try
        {
            return reply.Result?.Files.GetValueOrDefault(name) is { } text ? Content.Parse<Dictionary<string, string>>(text, name) : null;
        }
        catch (ContentException broken)
        {
            Log.Error($"The server's table is ignored: {broken.Message}");
            return null;
        }
    }
}
