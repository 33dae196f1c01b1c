namespace Vexmar.Engine;

public partial class SceneObject
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component and returns it. On an active object it is created and enabled inside the call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        OnComponentsChanged();
        component.Create();
        component.Refresh();
        return component;
    }

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that this object is known to have.</summary>
    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? FindAbove<T>()
        where T : class =>
        Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every such component on this object and below it, parents first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(this);
        return found;

        void Collect(SceneObject from)
        {
            foreach (var component in from.components)
            {
                if (component is T match)
                    found.Add(match);
            }

            foreach (var child in from.children)
            {
                if (includeInactive || child.Active)
                    Collect(child);
            }
        }
    }

    /// <summary>A component came or went.</summary>
    protected virtual void OnComponentsChanged() { }

    internal void Forget(Component component)
    {
        components.Remove(component);
        OnComponentsChanged();
    }
}
