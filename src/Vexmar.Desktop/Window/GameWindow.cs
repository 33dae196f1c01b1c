using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>The one native window. It shows draw lists and knows nothing of the game.</summary>
public sealed class GameWindow : IDisposable
{
    const float ShareOfMonitor = 0.9f;

    static readonly Int2 smallest = new(270, 480);

    readonly FramePainter painter;
    readonly string? placementFolder;

    /// <param name="size">In pixels; by default portrait, and nearly as tall as the monitor.</param>
    /// <param name="placementFolder">
    /// Where the window of a player, with no size given, finds its last place and size, and keeps them as it closes.
    /// </param>
    public GameWindow(Int2? size = null, string? placementFolder = null)
    {
        this.placementFolder = size is null ? placementFolder : null;
        NativeHeap.KeepFreedMemory();
        RaylibLog.Listen();
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | (size is null ? ConfigFlags.HiddenWindow : 0)
                | (HasGpu ? ConfigFlags.Msaa4xHint : 0)
                // Elsewhere windows are already measured in real pixels.
                | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow((size ?? smallest).X, (size ?? smallest).Y, "Vexmar");
        Raylib.SetExitKey(KeyboardKey.Null);
        X11Loss.Listen();
        SetIcon();
        if (size is null)
            FitMonitor(this.placementFolder is { } folder ? WindowPlacement.Read(folder) : null);

        // Waiting for a monitor whose rate is no multiple of the game's would make the frames uneven.
        var hertz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (HasGpu && hertz > 0 && (hertz + 1) % App.TargetFrameRate <= 2)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        painter = new FramePainter();
    }

    /// <summary>In pixels.</summary>
    public Vector2 Size => Vector2.Max(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    public float Dpi => 96 * Raylib.GetWindowScaleDPI().X;

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Smooth edges must be asked for before there is a driver to ask, and cost a software rasteriser too much.</summary>
    static bool HasGpu { get; } =
        !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null
            && (File.Exists("/dev/dri/renderD128") || File.Exists("/dev/nvidiactl"));

    public void Show(DrawList frame)
    {
        painter.Draw(frame, Size);
        Raylib.SwapScreenBuffer();
    }

    /// <summary>The picture of <paramref name="frame"/>. It is drawn afresh, because what was shown cannot be read back.</summary>
    public unsafe PixelTexture Capture(DrawList frame)
    {
        painter.Draw(frame, Size);
        var picture = new PixelTexture((int)Size.X, (int)Size.Y);
        var pixels = Rlgl.ReadScreenPixels(picture.Width, picture.Height);
        new ReadOnlySpan<byte>(pixels, picture.Pixels.Length).CopyTo(picture.Pixels);
        Raylib.MemFree(pixels);
        return picture;
    }

    /// <summary>A window that another program has taken away is not closed again.</summary>
    public void Dispose()
    {
        if (X11Loss.WindowLost)
            return;

        if (placementFolder is { } folder && !Raylib.IsWindowMinimized())
            Placement.Write(folder);
        Raylib.CloseWindow();
    }

    /// <summary>In screen coordinates.</summary>
    static WindowPlacement Placement
    {
        get
        {
            var corner = Raylib.GetWindowPosition();
            return new((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    static List<WindowPlacement> Monitors()
    {
        List<WindowPlacement> monitors = [];
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            monitors.Add(new((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        }

        return monitors;
    }

    /// <summary>Where the player last left the window, as far as the monitors there now allow, or else centred on this one.</summary>
    static void FitMonitor(WindowPlacement? remembered)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var area = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = new Vector2(Camera.DesignAspect, 1) * MathF.Max(area.Y * ShareOfMonitor, smallest.Y);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(area - size, Vector2.Zero) / 2;
        var placement = new WindowPlacement((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
        if (remembered is not null && Monitors() is [_, ..] monitors)
            placement = remembered.OnScreen(monitors, smallest);

        Raylib.SetWindowMinSize(smallest.X, smallest.Y);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    static void SetIcon()
    {
        var icon = Raylib.LoadImageFromMemory(".png", EmbeddedFile.Read("icon.png"));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
