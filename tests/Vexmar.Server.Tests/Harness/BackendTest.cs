using Microsoft.AspNetCore.Builder;

namespace Vexmar.Server.Tests;

/// <summary>Real servers on loopback over a fresh database of either kind, on a clock that the test moves.</summary>
[Collection(nameof(SharedPostgres))]
public abstract class BackendTest(LocalPostgres postgres) : IAsyncLifetime
{
    readonly List<WebApplication> nodes = [];
    string? database;

    public static TheoryData<Store> BothStores => [Store.Sqlite, Store.Postgres];

    protected string Folder { get; } = Directory.CreateTempSubdirectory("vexmar-").FullName;

    protected TestClock Clock { get; } = new();

    protected string ContentFolder => Directory.CreateDirectory(Path.Combine(Folder, "content", "title")).Parent!.FullName;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var node in nodes)
            await node.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    protected string DatabaseIn(Store store) =>
        database ??= store == Store.Postgres ? postgres.CreateDatabase() : Path.Combine(Folder, "vexmar.db");

    /// <summary>Starts a node. All nodes of one test share a database.</summary>
    protected async Task<Uri> Serve(Store store, params string[] settings)
    {
        var coins = Path.Combine(Directory.CreateDirectory(Path.Combine(ContentFolder, "arena")).FullName, "unit-coins.tsv");
        if (!File.Exists(coins))
            File.WriteAllText(coins, $"# unit\tname\tcoins by rank\n{Client.Boar}\tBoar\t6,9,12,18,24,33,42,54,72,90\n");
        var names = Path.Combine(Path.GetDirectoryName(coins)!, "names.tsv");
        if (!File.Exists(names))
            File.Copy(Path.Combine(Checkout, "data", "backend", "arena", "names.tsv"), names);
        var address = new Uri($"http://127.0.0.1:{LocalPostgres.FreePort()}");
        nodes.Add(WebServer.Build(
            [
                $"--Urls={address}", $"--PublicUrl={address}", $"--Database={DatabaseIn(store)}", $"--Content={ContentFolder}",
                "--LoginsPerMinute=10000", "--Logging:LogLevel:Default=Warning", .. settings,
            ],
            Clock));
        await nodes[^1].StartAsync();
        return address;
    }

    /// <summary>The game's own names, which the arena shows players by.</summary>
    static string Checkout =>
        Enumerable.Range(0, 16)
            .Select(up => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, string.Concat(Enumerable.Repeat("../", up)))))
            .First(folder => File.Exists(Path.Combine(folder, "Vexmar.slnx")));

    protected sealed class TestClock : TimeProvider
    {
        /// <summary>A Wednesday.</summary>
        public DateTimeOffset Now { get; set; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
