/*
 * Builds the web server on the system's clock and runs it until it is shut down, turning I/O,
 * database and invalid-operation failures into a message and exit code 1.
 */
using Microsoft.AspNetCore.Builder;

namespace Vexmar.Server;

static class Program
{
    static async Task<int> Main(string[] arguments)
    {
        try
        {
            await using WebApplication app = WebServer.Build(arguments, TimeProvider.System);
            await app.RunAsync();
            return 0;
        }
        catch (Exception failure) when (failure is IOException or DbException or InvalidOperationException)
        {
            await Console.Error.WriteLineAsync($"The server cannot start: {failure.Message}");
            return 1;
        }
    }
}
