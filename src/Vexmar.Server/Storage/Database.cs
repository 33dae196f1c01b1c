using Microsoft.Data.Sqlite;

namespace Vexmar.Server;

/// <summary>
/// SQLite or PostgreSQL. The backend's SQL is the part they have in common; what differs is here and in <see cref="Schema"/>.
/// </summary>
sealed class Database : IDisposable
{
    /// <summary>Well below PostgreSQL's usual limit of 100, so that several nodes fit.</summary>
    const int ConnectionsPerNode = 24;

    public const string ShortOfDisk = "The server is short of disk space, so it takes nothing new for now. What it holds is safe.";

    readonly SharedDatabase? postgres;
    readonly string sqlite = "";

    /// <summary>SQLite takes one writer at a time; queueing here spares the others its polling.</summary>
    readonly SemaphoreSlim? writer;

    /// <summary>The disk that the database is on, when this node can see it, and the space that writes must leave on it.</summary>
    readonly (DriveInfo Disk, long Bytes)? leastFree;

    /// <param name="leastFreeMiB">Below this much space on the database's disk, writes are refused.</param>
    /// <param name="disk">A folder on that disk; for SQLite, the file's unless given.</param>
    public Database(string location, int leastFreeMiB = 0, string? disk = null)
    {
        if (location.Contains("Host=", StringComparison.OrdinalIgnoreCase))
        {
            postgres = new SharedDatabase(location, ConnectionsPerNode);
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(location))!);
            sqlite = new SqliteConnectionStringBuilder { DataSource = location }.ConnectionString;
            writer = new SemaphoreSlim(1);
        }

        disk ??= postgres is null ? Path.GetDirectoryName(Path.GetFullPath(location)) : null;
        if (disk is not null && leastFreeMiB > 0)
            leastFree = (new DriveInfo(Path.GetFullPath(disk)), (long)leastFreeMiB << 20);

        using var connection = Connect();
        connection.Open();
        Schema.Migrate(connection, IsPostgres);
    }

    public async Task<T> Read<T>(Func<DbConnection, Task<T>> read)
    {
        await using var connection = Connect();
        await connection.OpenAsync();
        return await read(connection);
    }

    /// <summary>One transaction, on the disk before this returns.</summary>
    public async Task<T> Write<T>(Func<DbConnection, Task<T>> write)
    {
        // A full disk would fail a write halfway, or stop PostgreSQL altogether; refused here, the write leaves all as it was.
        Refusal.Unless(!IsShortOfDisk, ShortOfDisk, BackendErrorCode.ServiceUnavailable);
        await (writer?.WaitAsync() ?? Task.CompletedTask);
        try
        {
            return await Read(async connection =>
            {
                await using var transaction = await connection.BeginTransactionAsync();
                var result = await write(connection);
                await transaction.CommitAsync();
                return result;
            });
        }
        finally
        {
            writer?.Release();
        }
    }

    /// <summary>One transaction that has a player's whole record to itself, on every node.</summary>
    public Task<T> Change<T>(long player, Func<DbConnection, Task<T>> change) =>
        Write(async db =>
        {
            var rowLock = postgres is null ? "" : " FOR NO KEY UPDATE";
            var exists = await db.ExecuteScalarAsync<long?>($"SELECT id FROM players WHERE id = @player{rowLock}", new { player });
            return exists is null ? throw Players.NotFound : await change(db);
        });

    /// <inheritdoc cref="Change{T}"/>
    public Task Change(long player, Func<DbConnection, Task> change) =>
        Change(player, async db =>
        {
            await change(db);
            return true;
        });

    public bool IsPostgres => postgres is not null;

    /// <summary>Whether writes are refused for now, to leave the disk the space that it must keep.</summary>
    public bool IsShortOfDisk => leastFree is (var disk, var bytes) && disk.AvailableFreeSpace < bytes;

    public static bool IsDuplicate(DbException failure) =>
        failure is SqliteException sqlite ? sqlite.SqliteErrorCode == SQLitePCL.raw.SQLITE_CONSTRAINT : SharedDatabase.IsDuplicate(failure);

    public void Dispose()
    {
        postgres?.Dispose();
        writer?.Dispose();
        if (postgres is null)
            SqliteConnection.ClearPool(new SqliteConnection(sqlite));
    }

    DbConnection Connect() => postgres?.CreateConnection() ?? (DbConnection)new SqliteConnection(sqlite);
}
