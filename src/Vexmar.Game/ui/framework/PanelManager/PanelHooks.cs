namespace Vexmar.Game;

/// <summary>Who wants to know when a panel reaches one moment of its opening or closing.</summary>
sealed class PanelHooks(string moment)
{
    readonly Dictionary<PanelID, Action> subscribers = [];

    public void Subscribe(PanelID panel, Action? callback)
    {
        if (callback is null)
            Log.Error($"The {moment} callback you tried to assign in Null!");
        else
            subscribers[panel] = subscribers.GetValueOrDefault(panel) + callback;
    }

    public void Unsubscribe(PanelID panel, Action? callback)
    {
        if (callback is null)
            Log.Error($"The {moment} callback you tried to unsubscribe is Null!");
        else if (subscribers.Remove(panel, out var all) && all - callback is { } rest)
            subscribers[panel] = rest;
    }

    /// <summary>One that fails is logged; the transition it belongs to must still happen.</summary>
    public void Run(PanelID panel)
    {
        if (App.IsQuitting)
            return;

        foreach (var callback in Delegate.EnumerateInvocationList(subscribers.GetValueOrDefault(panel)))
            Log.Guard(callback);
    }

    public void Clear() => subscribers.Clear();
}
