namespace Vexmar.Engine;

/// <summary>
/// Runs one graph a layer. This is game logic, not drawing: hits land on clip events, so it runs unseen and headless too.
/// Disabling it holds it where it is; deactivating its object rewinds it and clears its parameters.
/// </summary>
public sealed class Animator : Component
{
    static readonly LiveList<Animator> running = new();

    readonly LiveSlot<Animator> slot;
    readonly AnimatorLayer[] layers;
    readonly List<string> triggers = [], flags = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Action> bindings = [];

    public Animator(params AnimationGraph[] graphs)
    {
        slot = new(this);
        layers = [.. graphs.Select(graph => new AnimatorLayer(this, graph))];
    }

    /// <summary>A state was left, by its end or by interruption. Never raised inside the call that changed the state.</summary>
    public event Action<string>? StateExited;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public IReadOnlyCollection<string> BoundEvents => bindings.Keys;

    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing at time scale 0, as screens must.</summary>
    public bool UsesRealTime { get; init; }

    /// <summary>Says what a clip event of that name does. An event that nothing is bound to is an error.</summary>
    public void Bind(string eventName, Action handler) => bindings[eventName] = handler;

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => Switch(triggers, name, true);

    public void ResetTrigger(string name) => Switch(triggers, name, false);

    public void SetBool(string name, bool value) => Switch(flags, name, value);

    public bool GetBool(string name) => flags.Contains(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Jumps to a state at once; events before <paramref name="progress"/> are skipped.</summary>
    public void Play(string state, int layer = 0, float progress = 0) =>
        layers[layer].Enter(layers[layer].Graph.Find(state) ?? throw NoSuchState(state), progress, fade: 0);

    public string CurrentState(int layer = 0) => layers[layer].State.Name;

    internal static void RunFrame() => running.Visit(static animator => animator.Advance());

    internal bool IsTriggered(string name) => triggers.Contains(name);

    internal void ReportExit(string state) =>
        Log.Guard(static exit => exit.Animator.StateExited?.Invoke(exit.State), (Animator: this, State: state));

    internal void Fire(string eventName)
    {
        if (bindings.TryGetValue(eventName, out var handler))
            Log.Guard(handler);
        else
            Log.Error($"Nothing on '{Name}' receives the clip event '{eventName}'.", this);
    }

    internal ArgumentException NoSuchState(string state) => new($"The animator of '{Name}' has no state '{state}'.");

    protected override void OnEnable() => running.Set(slot, true);

    protected override void OnDisable()
    {
        running.Set(slot, false);
        if (Object.IsActive)
            return;

        triggers.Clear();
        flags.Clear();
        floats.Clear();
        foreach (var layer in layers)
            layer.Rewind();
    }

    static void Switch(List<string> names, string name, bool on)
    {
        if (!on)
            names.Remove(name);
        else if (!names.Contains(name))
            names.Add(name);
    }

    void Advance()
    {
        var seconds = (UsesRealTime ? GameTime.RealDelta : GameTime.Delta) * Speed;
        foreach (var layer in layers)
        {
            if (IsRunning)
                layer.Advance(seconds);
        }
    }
}
