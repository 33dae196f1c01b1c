namespace Vexmar.Engine;

/// <summary>One of the toolkit's own components, as opposed to a screen's script.</summary>
public abstract class UIElement : WidgetComponent
{
    /// <summary>Stores a value that the size of the widget depends on.</summary>
    protected void SetAndLayOut<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        InvalidateLayout();
    }

    protected void InvalidateLayout()
    {
        if (IsAttached)
            Widget.InvalidateLayout();
    }
}
