using Vexmar.Desktop;

namespace Vexmar.Dev;

/// <summary>A host on the virtual clock that may have a window. Frames are only listed; one is rasterised when it is asked for.</summary>
sealed class WindowedHost(GameWindow? window) : HeadlessHost
{
    /// <summary>How long background work, which is how requests travel, is kept waiting.</summary>
    public int LagFrames { get; set; }

    public override Task RunInBackground(Action work)
    {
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

    public override Texture Render(DrawList frame) => window?.Capture(frame) ?? base.Render(frame);

    public void ShowLastFrame()
    {
        if (LastFrame is { } frame)
            window?.Show(frame);
    }
}
