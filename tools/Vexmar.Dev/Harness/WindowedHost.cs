using System.Diagnostics;
using Vexmar.Desktop;

namespace Vexmar.Dev;

/// <summary>A host on the virtual clock that may have a window. Frames are only listed; one is rasterised when it is asked for.</summary>
sealed class WindowedHost(GameWindow? window) : HeadlessHost
{
    /// <summary>How long background work, which is how requests travel, is kept waiting.</summary>
    public int LagFrames { get; set; }

    /// <summary>Background work runs on other threads, as it does in the game, rather than at once on the main thread.</summary>
    public bool HasThreads { get; set; }

    public override Task RunInBackground(Action work)
    {
        if (HasThreads && !App.IsQuitting)
            return Task.Run(work);
        if (LagFrames == 0 || App.IsQuitting)
            return base.RunInBackground(work);

        var task = new Task(work);
        App.Quitting += Run;
        CountDown(LagFrames);
        return task;

        void CountDown(int frames) => App.Post(frames == 0 ? Run : () => CountDown(frames - 1));

        void Run()
        {
            App.Quitting -= Run;
            task.RunSynchronously();
        }
    }

    /// <summary>While set, every frame is drawn in the window, and how long it took in real time is handed over.</summary>
    public Action<TimeSpan>? Timing { get; set; }

    public override void Skip(TimeSpan later)
    {
        if (Timing is not { } timing)
        {
            base.Skip(later);
            return;
        }

        var start = Stopwatch.GetTimestamp();
        base.Skip(later);
        ShowLastFrame();
        timing(Stopwatch.GetElapsedTime(start));
    }

    public override PixelTexture Render(DrawList frame) => window?.Capture(frame) ?? base.Render(frame);

    public void ShowLastFrame()
    {
        if (LastFrame is { } frame)
            window?.Show(frame);
    }
}
