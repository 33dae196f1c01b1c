using System.Diagnostics;
using Vexmar.Server;

namespace Vexmar.Dev;

/// <summary>The backend as a program of its own, on loopback. Disposing of it kills it without warning.</summary>
public sealed class ServerProcess : IDisposable
{
    /// <summary>The last of the lines it writes once it is listening.</summary>
    const string Ready = "Content root path";

    readonly string[] arguments;
    Process? process;

    public ServerProcess(string database, string content, params string[] settings)
    {
        arguments =
        [
            typeof(Backend).Assembly.Location, $"--Urls={Address}", $"--PublicUrl={Address}",
            $"--Database={database}", $"--Content={content}", .. settings,
        ];
        Start();
    }

    public Uri Address { get; } = new($"http://127.0.0.1:{LocalPostgres.FreePort()}");

    /// <summary>After a <see cref="Kill"/>, it comes back at the same address.</summary>
    public void Start()
    {
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.Contains(Ready))
                continue;

            _ = process.StandardOutput.BaseStream.CopyToAsync(Console.OpenStandardError());
            return;
        }

        throw new InvalidOperationException("The server did not start.");
    }

    public void Kill()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose() => Kill();
}
