namespace Vexmar.Engine;

/// <summary>Runs the game with no window, on a virtual clock, as fast as the machine allows.</summary>
public class HeadlessHost : IHost
{
    public VirtualClock Clock { get; init; } = new(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));

    public int Seed { get; init; } = 1;

    public DeviceInfo Device { get; init; } = new(PlatformKind.Linux, "Headless", "Virtual", "en-GB", 96, ProcessorCount: 1);

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), $"vexmar-{Path.GetRandomFileName()}");

    public PreferenceStorage Preferences { get; init; } = new();

    public string Clipboard { get; set; } = "";

    public bool Draws { get; set; }

    public DrawList? LastFrame { get; private set; }

    public List<Uri> OpenedLinks { get; } = [];

    TimeProvider IHost.Clock => Clock;

    public virtual void Present(DrawList frame) => LastFrame = frame;

    public PixelTexture CaptureScreen() => Render(LastFrame ?? new());

    public virtual PixelTexture Render(DrawList frame) => new((int)ScreenSize.X, (int)ScreenSize.Y);

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public virtual Task RunInBackground(Action work)
    {
        var task = new Task(work);
        task.RunSynchronously();
        return task;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && App.IsRunning; i++)
            Skip(TimeSpan.FromSeconds(App.FrameSeconds));
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / App.FrameSeconds));

    /// <summary>Steps until <paramref name="done"/> holds; false when <paramref name="limit"/> seconds were not enough.</summary>
    public bool RunUntil(Func<bool> done, double limit = 60)
    {
        for (var left = limit; !done(); left -= App.FrameSeconds)
        {
            if (left <= 0 || !App.IsRunning)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>One frame that comes <paramref name="later"/>, as when the machine wakes from sleep.</summary>
    public virtual void Skip(TimeSpan later)
    {
        Clock.Advance(later);
        App.Frame(later.TotalSeconds);
    }
}
