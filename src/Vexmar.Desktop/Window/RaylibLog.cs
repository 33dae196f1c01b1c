using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>Sends Raylib's warnings to the game's log.</summary>
static unsafe class RaylibLog
{
    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Info($"Raylib: {message}");

        // After these Raylib carries on without a window and crashes, and an exception cannot pass through it.
        if (message is "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor")
            Environment.Exit(Program.Refuse("there is no display to open a window on"));
        if (message is "GLFW: Failed to initialize Window")
            Environment.Exit(Program.Refuse("the graphics driver does not offer OpenGL 3.3"));
    }
}
