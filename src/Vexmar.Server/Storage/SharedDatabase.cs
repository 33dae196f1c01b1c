using Npgsql;

namespace Vexmar.Server;

/// <summary>
/// What only PostgreSQL needs, apart from <see cref="Database"/>, so that a backend on SQLite, such as the one inside the game, never
/// loads its driver.
/// </summary>
sealed class SharedDatabase(string location, int connections) : IDisposable
{
    // Every query goes by an index whatever its values, and planning or compiling one costs more than running it.
    readonly NpgsqlDataSource source = NpgsqlDataSource.Create(
        $"Maximum Pool Size={connections};Max Auto Prepare=64;No Reset On Close=true;Gss Encryption Mode=Disable;"
        + $"Options=-c plan_cache_mode=force_generic_plan -c jit=off;{location}");

    public static bool IsDuplicate(DbException failure) => failure is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    public DbConnection CreateConnection() => source.CreateConnection();

    public void Dispose() => source.Dispose();
}
