using Vexmar.Desktop;

namespace Vexmar.Dev;

/// <summary>A host on the virtual clock that may have a window. Frames are only listed; one is rasterised when it is asked for.</summary>
sealed class WindowedHost(GameWindow? window) : HeadlessHost
{
    public override Texture CaptureScreen() => window is not null && LastFrame is { } frame ? window.Capture(frame) : base.CaptureScreen();

    public void ShowLastFrame()
    {
        if (LastFrame is { } frame)
            window?.Show(frame);
    }
}
