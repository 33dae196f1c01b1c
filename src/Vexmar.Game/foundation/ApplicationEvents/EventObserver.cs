namespace Vexmar.Game;

/// <summary>The game's notice board. Handlers for every event run before those for the one raised, each in subscription order.</summary>
public static class EventObserver
{
    static readonly Dictionary<ApplicationEvent, ApplicationEventHandler> specificCallbacks = [];
    static ApplicationEventHandler? genericCallbacks;

    static EventObserver() => App.Starting += () =>
    {
        genericCallbacks = null;
        specificCallbacks.Clear();
    };

    public delegate void ApplicationEventHandler(object? sender, ApplicationEvent applicationEvent, EventArgs args);

    public static void AddCallback(ApplicationEventHandler handler) => genericCallbacks += handler;

    public static void AddCallback(ApplicationEvent applicationEvent, ApplicationEventHandler handler) =>
        specificCallbacks[applicationEvent] = specificCallbacks.GetValueOrDefault(applicationEvent) + handler;

    public static void RemoveCallback(ApplicationEventHandler handler) => genericCallbacks -= handler;

    public static void RemoveCallback(ApplicationEvent applicationEvent, ApplicationEventHandler handler)
    {
        if (specificCallbacks.Remove(applicationEvent, out var handlers) && handlers - handler is { } remaining)
            specificCallbacks[applicationEvent] = remaining;
    }

    /// <summary>
    /// Subscribes to every event until <paramref name="owner"/> is destroyed. Listening again does not double the handler.
    /// </summary>
    public static void Listen(this Component owner, ApplicationEventHandler handler)
    {
        RemoveCallback(handler);
        AddCallback(handler);
        owner.WhenDestroyed(() => RemoveCallback(handler));
    }

    /// <summary>Subscribes to one event until <paramref name="owner"/> is destroyed. Listening again does not double the handler.</summary>
    public static void Listen(this Component owner, ApplicationEvent applicationEvent, ApplicationEventHandler handler)
    {
        RemoveCallback(applicationEvent, handler);
        AddCallback(applicationEvent, handler);
        owner.WhenDestroyed(() => RemoveCallback(applicationEvent, handler));
    }

    public static void Raise(object? sender, ApplicationEvent applicationEvent, EventArgs? args = null)
    {
        args ??= EventArgs.Empty;
        genericCallbacks?.Invoke(sender, applicationEvent, args);
        specificCallbacks.GetValueOrDefault(applicationEvent)?.Invoke(sender, applicationEvent, args);
    }
}
