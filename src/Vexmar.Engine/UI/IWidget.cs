namespace Vexmar.Engine;

/// <summary>
/// A widget, or a component standing for the widget it is on. Layouts take either, so they can keep hold of the component.
/// </summary>
public interface IWidget
{
    Widget Widget { get; }
}
