namespace Vexmar.Desktop.Tests;

/// <summary>A running engine beside a real window, on a display of its own.</summary>
public abstract class WindowTest : EngineTest
{
    protected const int Side = 100;

    readonly VirtualDisplay display = new(new Int2(Side, Side), "-terminate");

    protected WindowTest()
    {
        Posix.SetVariable("DISPLAY", display.Name);
        Window = new GameWindow(new Int2(Side, Side));
        (Host.ScreenSize, Host.Draws) = (Window.Size, true);
    }

    protected GameWindow Window { get; }

    public override void Dispose()
    {
        Window.Dispose();
        display.Dispose();
        base.Dispose();
    }
}
