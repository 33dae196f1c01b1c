namespace Vexmar.Engine;

/// <summary>A component that shows something in the world. It is asked only in frames that are drawn.</summary>
public abstract class Renderer : Component
{
    readonly LiveSlot<Renderer> slot;

    protected Renderer() => slot = new(this);

    internal static LiveList<Renderer> Running { get; } = new();

    protected internal abstract void Draw(WorldView view);

    protected override void OnEnable() => Running.Set(slot, true);

    protected override void OnDisable() => Running.Set(slot, false);
}
