using System.Runtime.InteropServices;

namespace Vexmar.Desktop;

/// <summary>Runs the started game's frames until it quits, its window is closed, or the process is asked to end.</summary>
sealed class GameLoop(GameWindow window)
{
    readonly WindowInput input = new(window);
    readonly FramePacer pacer = new();
    volatile bool signalled;
    volatile ContentException? brokenContent;
    string sceneShown = "";

    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        Log.Written += entry => brokenContent ??= entry.Exception?.GetBaseException() as ContentException;

        while (App.IsRunning && !signalled && !input.CloseRequested)
        {
            RunFrame();

            // Leaving without the quit path keeps a half-loaded game from being saved over a whole one.
            if (brokenContent is not null)
                throw brokenContent;
        }

        App.Stop();
    }

    void RunFrame()
    {
        pacer.Wait();
        var wasPaused = App.IsPaused;
        input.Poll();

        // One frame runs after the window is minimised, so that the sound fades out.
        if (wasPaused && App.IsPaused)
            return;

        App.Frame(pacer.Lap());
        if (sceneShown != Scene.Name)
        {
            Log.Info($"Showing the scene {sceneShown = Scene.Name}");
            StartUpMemory.Return();
        }
    }

    void OnSignal(PosixSignalContext signal) => signal.Cancel = signalled = true;
}
