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

    /// <summary>The checkout's data folder, above the tests' build.</summary>
    protected static string DataFolder { get; } = Path.Combine(Checkout(new DirectoryInfo(AppContext.BaseDirectory)), "data");

    protected string ContentFolder => Directory.CreateDirectory(Path.Combine(Folder, "content", "title")).Parent!.FullName;

    /// <summary>Gives the servers these title settings, which the game and the server share.</summary>
    protected void WriteGeneralSettings(string json) => File.WriteAllText(Path.Combine(ContentFolder, "title", "generalSettings.json"), json);

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var node in nodes)
            await node.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    protected string DatabaseIn(Store store) =>
        database ??= store == Store.Postgres ? postgres.CreateDatabase() : Path.Combine(Folder, "vexmar.db");

    /// <summary>The arena's tables are the game's, unless a test has written its own.</summary>
    protected void WithArenaTables()
    {
        var arena = Directory.CreateDirectory(Path.Combine(ContentFolder, "arena")).FullName;
        foreach (var table in Directory.EnumerateFiles(Path.Combine(DataFolder, "backend", "arena")))
        {
            if (!File.Exists(Path.Combine(arena, Path.GetFileName(table))))
                File.Copy(table, Path.Combine(arena, Path.GetFileName(table)));
        }
    }

    /// <summary>Starts a node. All nodes of one test share a database.</summary>
    protected async Task<Uri> Serve(Store store, params string[] settings)
    {
        WithArenaTables();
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

    static string Checkout(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Vexmar.slnx")) ? folder.FullName
        : Checkout(folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside a checkout."));

    public sealed class TestClock : TimeProvider
    {
        /// <summary>A Wednesday.</summary>
        long ticks = new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero).UtcTicks;

        public DateTimeOffset Now
        {
            get => new(Interlocked.Read(ref ticks), TimeSpan.Zero);
            set => Interlocked.Exchange(ref ticks, value.UtcTicks);
        }

        /// <summary>Moves on, also while players on other threads move it: none of them sees it go back.</summary>
        public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
