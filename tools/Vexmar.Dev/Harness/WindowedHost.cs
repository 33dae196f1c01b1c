using Vexmar.Desktop;

namespace Vexmar.Dev;

/// <summary>A host on the virtual clock that may have a window. Frames are only listed; one is rasterised when it is asked for.</summary>
sealed class WindowedHost(GameWindow? window) : HeadlessHost
{
    public override Texture Render(DrawList frame) => window?.Capture(frame) ?? base.Render(frame);

    public void ShowLastFrame()
    {
        if (LastFrame is { } frame)
            window?.Show(frame);
    }
}
