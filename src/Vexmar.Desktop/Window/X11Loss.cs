using System.Runtime.InteropServices;

namespace Vexmar.Desktop;

/// <summary>
/// Xlib ends the process at once when another program destroys the window or cuts the game off its display, which would lose
/// the game in play. This hears both, so that the window's loss can close the game as its close button does: save, then exit.
/// </summary>
static unsafe class X11Loss
{
    const byte BadWindow = 3, BadDrawable = 9;

    static delegate* unmanaged<nint, ErrorEvent*, int> earlier;
    static volatile bool lost;

    /// <summary>The window is gone, or the display with it. Nothing more can be shown.</summary>
    public static bool WindowLost => lost;

    /// <summary>False where the window is not an X11 one.</summary>
    public static bool Listen()
    {
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (var display and not 0))
            return false;

        earlier = XSetErrorHandler(&OnError);
        XSetIOErrorHandler(&OnDisplayLost);
        XSetIOErrorExitHandler(display, &OnDisplayLeft, 0);
        return true;
    }

    // Whatever fails once the window is gone fails on it. Every other error ends the process as before.
    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        if (!lost && error->ErrorCode is not (BadWindow or BadDrawable))
            return earlier(display, error);

        lost = true;
        return 0;
    }

    // Returning from both, rather than exiting, leaves the display unusable but the game alive to save.
    [UnmanagedCallersOnly]
    static int OnDisplayLost(nint display)
    {
        lost = true;
        return 0;
    }

    [UnmanagedCallersOnly]
    static void OnDisplayLeft(nint display, nint data) => lost = true;

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern delegate* unmanaged<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [DllImport("libX11.so.6")]
    static extern nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [DllImport("libX11.so.6")]
    static extern void XSetIOErrorExitHandler(nint display, delegate* unmanaged<nint, nint, void> handler, nint data);

    /// <summary>An error as Xlib lays it out.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct ErrorEvent
    {
        [FieldOffset(32)] public byte ErrorCode;
    }
}
