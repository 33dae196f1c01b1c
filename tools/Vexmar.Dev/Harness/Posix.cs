using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vexmar.Dev;

public static class Posix
{
    public const int Interrupt = 2, Terminate = 15;

    public static void Signal(Process process, int signal)
    {
        if (!process.HasExited)
            kill(process.Id, signal);
    }

    /// <summary>A shell starts its background jobs deaf to <see cref="Interrupt"/>, and all that they start would inherit that.</summary>
    public static void StopIgnoring(int number)
    {
        const nint Default = 0, Ignore = 1;

        // Room for any system's record of a signal's action, which begins with the handler.
        var action = new nint[64];
        if (!OperatingSystem.IsWindows() && sigaction(number, null, action) == 0 && action[0] == Ignore)
            signal(number, Default);
    }

    /// <summary>Sets an environment variable where native libraries see it too; .NET keeps a copy of its own.</summary>
    public static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        setenv(name, value, 1);
    }

    [DllImport("libc")]
    static extern int kill(int process, int signal);

    [DllImport("libc")]
    static extern int sigaction(int signal, nint[]? action, [Out] nint[] previous);

    [DllImport("libc")]
    static extern nint signal(int signal, nint handler);

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
