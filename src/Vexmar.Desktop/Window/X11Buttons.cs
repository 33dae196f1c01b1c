using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vexmar.Desktop;

/// <summary>
/// Raylib reports only where the mouse buttons stand at each poll, so a touchpad's tap between two polls would be lost.
/// This overhears each press and release as Xlib reads it from the server.
/// </summary>
static unsafe class X11Buttons
{
    public const int Left = 1, WheelAway = 4, WheelToward = 5;

    const int ButtonPress = 4, ButtonRelease = 5;

    static delegate* unmanaged<nint, nint, WireEvent*, int> decode;

    /// <summary>Positions are pixels from the window's top left.</summary>
    public static ConcurrentQueue<(int Button, bool Down, Vector2 At)> Changes { get; } = new();

    /// <summary>False where the window is not an X11 one.</summary>
    public static bool Listen()
    {
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (var display and not 0))
            return false;

        // Xlib has one decoder for both kinds.
        decode = XESetWireToEvent(display, ButtonPress, &Overhear);
        XESetWireToEvent(display, ButtonRelease, &Overhear);
        return true;
    }

    [UnmanagedCallersOnly]
    static int Overhear(nint display, nint decoded, WireEvent* wire)
    {
        Changes.Enqueue((wire->Button, (wire->Type & 0x7F) == ButtonPress, new Vector2(wire->X, wire->Y)));
        return decode(display, decoded, wire);
    }

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern delegate* unmanaged<nint, nint, WireEvent*, int> XESetWireToEvent(
        nint display, int type, delegate* unmanaged<nint, nint, WireEvent*, int> decoder);

    /// <summary>A button event as the X protocol lays it out.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct WireEvent
    {
        [FieldOffset(0)] public byte Type;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
