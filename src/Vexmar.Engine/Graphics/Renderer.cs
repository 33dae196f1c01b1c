namespace Vexmar.Engine;

/// <summary>A component that shows something in the world. It is asked only in frames that are drawn.</summary>
public abstract class Renderer : Component
{
    readonly LiveSlot<Renderer> slot;

    protected Renderer() => slot = new(this);

    internal static LiveList<Renderer> Running { get; } = new();

    internal static LiveList<Renderer> RunningUnderlays { get; } = new();

    /// <summary>Drawn before all others, so that their marks on the ground lie on top of its own.</summary>
    protected virtual bool IsUnderlay => false;

    protected internal abstract void Draw(WorldView view);

    protected override void OnEnable() => (IsUnderlay ? RunningUnderlays : Running).Set(slot, true);

    protected override void OnDisable() => (IsUnderlay ? RunningUnderlays : Running).Set(slot, false);
}
