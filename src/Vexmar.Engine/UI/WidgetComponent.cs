namespace Vexmar.Engine;

/// <summary>A component that lives on a <see cref="Engine.Widget"/> and can stand for it in a layout.</summary>
public abstract class WidgetComponent : Component, IWidget
{
    public Widget Widget => (Widget)Object;

    public static implicit operator Widget(WidgetComponent component) => component.Widget;
}
