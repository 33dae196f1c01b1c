namespace Vexmar.Engine;

/// <summary>
/// One piece of behaviour on a <see cref="SceneObject"/>. It runs while it is enabled and its object is active; the two are
/// separate switches. Disabling it stops its updates but not its routines, deactivating its object stops both.
/// </summary>
public abstract partial class Component : IDestroyable
{
    SceneObject? owner;
    bool created;
    bool started;
    Action? whenDestroyed;

    /// <summary>The object this component is part of.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public string Name => Object.Name;

    /// <summary>False while its initialiser still runs, before it is added to an object.</summary>
    protected bool IsAttached => owner is not null;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active object, and told so through <see cref="OnEnable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Among components that start in the same frame, the lowest goes first.</summary>
    protected internal virtual int StartOrder => 0;

    /// <summary>Runs <paramref name="cleanUp"/> when this component is destroyed: the place to leave what it subscribed to.</summary>
    public void WhenDestroyed(Action cleanUp) => whenDestroyed += cleanUp;

    /// <summary>Disables this component, tells it that it is over, and takes it off its object, all inside the call.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        if (IsDestroyed)
            return;

        StopAllRoutines();
        IsDestroyed = true;
        if (created)
            Log.Guard(static self => self.OnDestroy(), this);
        foreach (var cleanUp in Delegate.EnumerateInvocationList(whenDestroyed))
            Log.Guard(cleanUp);
        owner?.Forget(this);
    }

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";

    /// <summary>Once, when its object is first active in a scene, enabled or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, just before its first enabled frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="GameTime.FixedStep"/> of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after updates, routines, agents and animators.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window gained or lost focus. Like the next two, it reaches every component of an active object.</summary>
    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The window was minimised or brought back.</summary>
    protected internal virtual void OnPauseChanged(bool paused) { }

    protected internal virtual void OnQuit() { }

    internal void Attach(SceneObject to) =>
        owner = owner is null ? to : throw new InvalidOperationException($"{this} is already on an object.");

    internal void Create()
    {
        if (created || IsDestroyed || owner is not { IsActive: true })
            return;

        created = true;
        Log.Guard(static self => self.OnCreate(), this);
    }

    /// <summary>Brings <see cref="IsRunning"/> in line with the two switches.</summary>
    internal void Refresh()
    {
        var shouldRun = created && Enabled && !IsDestroyed && owner!.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        Schedule();
        if (shouldRun)
            Log.Guard(static self => self.OnEnable(), this);
        else
            Log.Guard(static self => self.OnDisable(), this);
    }
}
