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

    /// <summary>Sets an environment variable where native libraries see it too; .NET keeps a copy of its own.</summary>
    public static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        setenv(name, value, 1);
    }

    [DllImport("libc")]
    static extern int kill(int process, int signal);

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
