namespace Vexmar.Engine;

/// <summary>What a widget shows, beneath its children. A widget has one at most.</summary>
public abstract class Graphic : UIElement
{
    /// <summary>Multiplies its colours. To fade its children too, use a <see cref="CanvasGroup"/>.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Whether the pointer stops at it rather than reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The size it would like when it may be <paramref name="availableWidth"/> wide.</summary>
    protected internal virtual Vector2 Measure(float availableWidth) => Vector2.Zero;

    protected internal abstract void Draw(in Brush brush);
}
