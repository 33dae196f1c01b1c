using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>Reads Raylib's log, the only place where it tells of some failures, and passes its warnings on to the game's.</summary>
static unsafe class RaylibLog
{
    /// <summary>The numbers are GLFW's for no OpenGL at all, one too old, and no usable pixel format.</summary>
    static readonly string[] noOpenGL =
        ["GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545", "GLFW: Failed to initialize Window"];

    /// <summary>With no sound device Raylib opens a make-believe one, and says so only here.</summary>
    public static bool SoundGoesNowhere { get; private set; }

    public static void Listen() => Raylib.SetTraceLogCallback(&OnLine);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        SoundGoesNowhere |= message.Contains("Backend:") && message.EndsWith("Null", StringComparison.Ordinal);
        if (level >= (int)TraceLogLevel.Warning || message.Contains("Renderer:"))
            Log.Info($"Raylib: {message.TrimStart(' ', '>')}");

        // After these Raylib carries on without a window and crashes, and an exception cannot pass through it.
        if (message is "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor")
            Environment.Exit(Program.Refuse("there is no display to open a window on"));
        if (!Raylib.IsWindowReady() && noOpenGL.Any(message.StartsWith))
            Environment.Exit(Program.Refuse("the graphics driver does not offer OpenGL 3.3"));
    }
}
