using Vexmar.Desktop;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The whole game on a virtual clock, from its launch to its quit. A process holds one at a time.</summary>
public sealed class GameSession : IDisposable
{
    readonly SessionOptions options;
    WindowedHost host;
    ServerLink? server;

    public GameSession(SessionOptions options)
    {
        this.options = options;
        host = Launch(new HeadlessHost(), SaveAt(options.Level));
    }

    public HeadlessHost Host => host;

    /// <summary>
    /// While set, every frame is drawn in the window and timed in real time, across restarts too, and background work runs on
    /// other threads as in the game.
    /// </summary>
    public Action<TimeSpan>? FrameTiming
    {
        get => host.Timing;
        set => (host.Timing, host.HasThreads) = (value, value is not null);
    }

    /// <summary>Makes the backend slow to answer, until the next restart.</summary>
    public void Lag(int frames) => host.LagFrames = frames;

    /// <summary>Steps the game until <paramref name="done"/> holds, and fails if it never does.</summary>
    public void WaitFor(string what, Func<bool> done, double limit = 60)
    {
        if (!host.RunUntil(done, limit))
            throw new DevFailure(App.IsRunning ? $"waited {limit} s in vain for {what}" : $"the game quit before {what}");
    }

    public void WaitForMainScene() => WaitFor("the main scene", () => Scene.Name == MainScene.Name);

    /// <summary>Quits and launches again, on the same data and the same clock; given a level, on a <see cref="PlausibleSave"/>.</summary>
    public void Restart(int? level = null) => Restart(SaveAt(level));

    /// <param name="writeSave">Fills the emptied store, in place of the save that the game has left.</param>
    public void Restart(Action? writeSave)
    {
        Quit();
        var timing = FrameTiming;
        host = Launch(host, writeSave);
        FrameTiming = timing;
    }

    /// <summary>
    /// Offers a stored save, such as a problem report carries, to the debug panel's loader, which asks before it replaces the game.
    /// </summary>
    public void OfferProfile(string file)
    {
        if (!File.Exists(file))
            throw new DevFailure($"there is no profile at {Path.GetFullPath(file)}");

        var loader = Scene.Find<SerialDataLoader>() ?? throw new DevFailure("the scene has no profile loader");
        loader.LoadData(new(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        host.Step();
    }

    /// <summary>Brings the window, if there is one, up to date.</summary>
    public void Show() => host.ShowLastFrame();

    public void SavePicture(string file)
    {
        if (options.Window is null)
            throw new DevFailure("a picture needs a window");

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Png.Encode(host.CaptureScreen()));
    }

    public void Dispose()
    {
        Quit();
        if (options.DataFolder is null && Directory.Exists(host.DataFolder))
            Directory.Delete(host.DataFolder, recursive: true);
    }

    static Action? SaveAt(int? level) => level is { } index ? () => PlausibleSave.Write(index) : null;

    WindowedHost Launch(HeadlessHost before, Action? writeSave)
    {
        var next = new WindowedHost(options.Window)
        {
            Clock = before.Clock,
            Seed = options.Seed,
            Device = before.Device with { Locale = options.Locale, ProcessorCount = options.Processors },
            ScreenSize = options.Window?.Size ?? new Vector2(options.Size.X, options.Size.Y),
            DataFolder = options.DataFolder ?? before.DataFolder,
            Preferences = options.DataFolder is null ? before.Preferences : new PreferenceFile(options.DataFolder),
            Draws = options.Window is not null,
        };
        server = new ServerLink(next.DataFolder, options.Server, next.Clock);
        VexmarGame.Start(next, server.AddTo(new GameServices()));
        if (writeSave is not null)
        {
            ExtendedPrefs.DeserialisePrefs("");
            writeSave();
            ExtendedPrefs.Save();

            // Read back, or the game would take the store for an empty one and offer an earlier run's backup.
            ExtendedPrefs.Load();
        }

        next.Step();
        return next;
    }

    void Quit()
    {
        App.Stop();
        server?.Dispose();
        (host.Preferences as IDisposable)?.Dispose();
    }
}
