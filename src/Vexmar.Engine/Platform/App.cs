using System.Collections.Concurrent;
using System.Globalization;

namespace Vexmar.Engine;

/// <summary>The running application: its host, its frames, and the notices that reach every component.</summary>
public static class App
{
    static readonly ConcurrentQueue<Action> posted = new();
    static readonly DrawList drawList = new();
    static IHost? host;
    static bool quitRequested;

    /// <summary>Raised as every run begins. Static state subscribes once, and forgets here what an earlier run left behind.</summary>
    public static event Action? Starting;

    /// <summary>Raised once, before any component hears of the quit.</summary>
    public static event Action? Quitting;

    /// <summary>Digits and dots.</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static IHost Host => host ?? throw new InvalidOperationException("The application has not been started.");

    public static bool IsRunning { get; private set; }

    public static bool IsQuitting { get; private set; }

    public static bool HasFocus { get; private set; }

    public static bool IsPaused { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    public static double FrameSeconds => 1.0 / TargetFrameRate;

    public static Vector2 ScreenSize => Host.ScreenSize;

    public static PreferenceStorage Preferences => Host.Preferences;

    public static DateTime UtcNow => Host.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Host.Clock.GetLocalNow().DateTime;

    /// <summary>Begins a run. The first frame loads the first of <paramref name="scenes"/>.</summary>
    public static void Start(IHost on, params IReadOnlyList<SceneDefinition> scenes)
    {
        if (IsRunning)
            throw new InvalidOperationException("One process holds one running application.");

        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        host = on;
        IsRunning = HasFocus = true;
        IsQuitting = IsPaused = quitRequested = false;
        posted.Clear();
        GameTime.Reset();
        Rng.Seed(on.Seed);
        Pointer.Reset();
        Keyboard.Reset();
        Audio.Reset();
        UIInput.Reset();
        Starting?.Invoke();
        Scene.Begin(scenes);
    }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last.</summary>
    public static void Frame(double realSeconds)
    {
        GameTime.BeginFrame(realSeconds);
        Scene.ActivatePending();
        Component.RunStarts();
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var result); due--)
            Log.Guard(result);

        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        UIInput.RunFrame();

        while (GameTime.NextFixedStep())
        {
            Component.RunStarts();
            Component.RunFixedSteps();
            Physics.RunFixedStep();
            Routine.RunFixedStep();
        }

        Component.RunStarts();
        Component.RunUpdates();
        Routine.RunFrame();
        Crowd.RunFrame();
        Animator.RunFrame();
        Physics.SettleNewTriggers();
        Component.RunStarts();
        Component.RunLateUpdates();
        Audio.RunFrame();
        Canvas.LayOutAll();

        if (Host.Draws)
            Host.Present(drawList.Rebuild());
        Routine.RunEndOfFrame();

        if (quitRequested)
            Stop();
    }

    /// <summary>What a camera sees now, at the size of the window and with no UI.</summary>
    public static PixelTexture Photograph(Camera? camera)
    {
        var frame = new DrawList();
        if (camera is not null)
            frame.AddView(camera);
        return Host.Render(frame);
    }

    /// <summary>Hands an outside result to the main thread, at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action result) => posted.Enqueue(result);

    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
        {
            Pointer.Release();
            Keyboard.ReleaseAll();
        }

        Broadcast(component => component.OnFocusChanged(hasFocus));
    }

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Broadcast(component => component.OnPauseChanged(paused));
    }

    /// <summary>Ends the run after the current frame. Safe from any thread.</summary>
    public static void Quit() => Volatile.Write(ref quitRequested, true);

    /// <summary>Ends the run now, between frames: focus is lost, everything hears of the quit, is disabled, and is destroyed.</summary>
    public static void Stop()
    {
        if (!IsRunning || IsQuitting)
            return;

        SetFocus(false);
        IsQuitting = true;
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
            Log.Guard(handler);
        Quitting = null;
        Broadcast(component => component.OnQuit());
        Scene.UnloadAll();
        Log.Guard(Preferences.Save);
        IsRunning = false;
    }

    static void Broadcast(Action<Component> notice)
    {
        foreach (var component in Scene.FindAll<Component>())
        {
            if (!component.IsDestroyed)
                Log.Guard(notice, component);
        }
    }
}
