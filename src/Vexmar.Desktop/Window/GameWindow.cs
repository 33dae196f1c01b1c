using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>The one native window. It shows draw lists and knows nothing of the game.</summary>
public sealed class GameWindow : IDisposable
{
    const float ShareOfMonitor = 0.9f;

    static readonly Int2 smallest = new(270, 480);

    readonly FramePainter painter;

    /// <param name="size">In pixels; by default portrait, and nearly as tall as the monitor.</param>
    public GameWindow(Int2? size = null)
    {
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
            FitMonitor();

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
    public unsafe Texture Capture(DrawList frame)
    {
        painter.Draw(frame, Size);
        var picture = new Texture((int)Size.X, (int)Size.Y);
        var pixels = Rlgl.ReadScreenPixels(picture.Width, picture.Height);
        new ReadOnlySpan<byte>(pixels, picture.Pixels.Length).CopyTo(picture.Pixels);
        Raylib.MemFree(pixels);
        return picture;
    }

    /// <summary>A window that another program has taken away is not closed again.</summary>
    public void Dispose()
    {
        if (!X11Loss.WindowLost)
            Raylib.CloseWindow();
    }

    static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var area = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = new Vector2(Camera.DesignAspect, 1) * MathF.Max(area.Y * ShareOfMonitor, smallest.Y);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(area - size, Vector2.Zero) / 2;
        Raylib.SetWindowMinSize(smallest.X, smallest.Y);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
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
