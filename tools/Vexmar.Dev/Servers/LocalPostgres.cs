/*
 * Runs a throwaway database server for the development tools. The constructor creates a cluster in
 * a new folder and starts it on a free port, CreateDatabase then hands out connection strings, and
 * Dispose stops the server before deleting its folder. Run finds and executes PostgreSQL's own
 * tools and throws when one fails.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dapper;
using Npgsql;

namespace Vexmar.Dev;

/// <summary>A real PostgreSQL on loopback, in a temporary folder that goes when it does.</summary>
public sealed class LocalPostgres : IDisposable
{
    const string DebianFolder = "/usr/lib/postgresql";

    readonly string folder = Path.Combine(Path.GetTempPath(), $"vexmar-postgres-{Path.GetRandomFileName()}");
    readonly int port = FreePort();
    int databases;

    public LocalPostgres()
    {
        Run("initdb", "--pgdata", folder, "--username", "vexmar", "--auth", "trust", "--no-sync", "--locale", "C", "--encoding", "UTF8");
        var options =
            $"-p {port} -c listen_addresses=127.0.0.1 -c unix_socket_directories='' -c shared_buffers=512MB -c max_connections=200";
        Run("pg_ctl", "start", "--pgdata", folder, "--log", Path.Combine(folder, "log"), "--options", options);
    }

    public static int FreePort()
    {
        // Port 0 makes the system choose an unused port; the listener closes on return so that the
        // caller can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <returns>The connection string of a new, empty database.</returns>
    public string CreateDatabase()
    {
        var name = $"vexmar{Interlocked.Increment(ref databases)}";
        // The new database does not exist yet, so the command goes through the built-in postgres
        // one.
        using var connection = new NpgsqlConnection($"{ConnectionTo("postgres")};Pooling=false");
        connection.Execute($"CREATE DATABASE {name}");
        return ConnectionTo(name);
    }

    public void Dispose()
    {
        // Immediate mode skips the clean shutdown, which data about to be deleted does not need.
        Run("pg_ctl", "stop", "--pgdata", folder, "--mode", "immediate");
        Directory.Delete(folder, recursive: true);
    }

    static void Run(string tool, params string[] arguments)
    {
        // Max compares paths as text, so a folder 16 wins over 15; when nothing is found, the bare
        // tool name is left to the PATH.
        var installed = Directory.Exists(DebianFolder) ? Directory.GetFiles(DebianFolder, tool, SearchOption.AllDirectories).Max() : null;
        string[] command = [installed ?? tool, .. arguments];

        // It refuses to run as root.
        if (Environment.IsPrivilegedProcess)
            command = ["setpriv", "--reuid", "postgres", "--regid", "postgres", "--clear-groups", .. command];

        using var process = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardOutput = true,
        })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"PostgreSQL's {tool} failed.");
    }

    string ConnectionTo(string database) => $"Host=127.0.0.1;Port={port};Username=vexmar;Database={database};Gss Encryption Mode=Disable";
}
