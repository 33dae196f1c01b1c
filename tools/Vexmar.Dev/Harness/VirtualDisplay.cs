using System.ComponentModel;
using System.Diagnostics;

namespace Vexmar.Dev;

/// <summary>An X server with no screen, for opening a real window on a machine that has no display.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    /// <param name="size">Of its monitor.</param>
    /// <param name="options">Further options for Xvfb. With "-terminate" it cannot outlive its last client.</param>
    public VirtualDisplay(Int2 size, params string[] options)
    {
        string[] arguments = ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{size.X}x{size.Y}x24", .. options];
        try
        {
            var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new DevFailure("there is no display, and Xvfb is not installed (./test installs it)");
        }

        server.BeginErrorReadLine();
        Name = $":{server.StandardOutput.ReadLine() ?? throw new DevFailure("Xvfb did not start")}";
    }

    public static bool IsNeeded => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The value of DISPLAY that reaches it.</summary>
    public string Name { get; }

    /// <summary>Starts one for this process if it has no display; null if it has.</summary>
    public static VirtualDisplay? IfNeeded(Int2 size)
    {
        if (!IsNeeded)
            return null;

        var display = new VirtualDisplay(size, "-terminate");
        Posix.SetVariable("DISPLAY", display.Name);
        return display;
    }

    public void Dispose()
    {
        Posix.Signal(server, Posix.Terminate);
        server.WaitForExit();
        server.Dispose();
    }
}
