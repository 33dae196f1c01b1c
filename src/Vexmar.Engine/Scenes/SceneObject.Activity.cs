namespace Vexmar.Engine;

public partial class SceneObject
{
    /// <summary>Components whose object has just been switched. Callbacks that switch more objects stack theirs on top.</summary>
    static readonly List<Component> switched = [];

    /// <summary>Switches several trees as one, so that all their creation callbacks come before any enable callback.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> trees)
    {
        var first = switched.Count;
        foreach (var tree in trees)
            tree.MarkActivity();

        var end = switched.Count;
        for (var i = first; i < end; i++)
            switched[i].Create();
        for (var i = first; i < end; i++)
            switched[i].Refresh();
        switched.RemoveRange(first, end - first);
    }

    void RefreshActivity()
    {
        if (ShouldBeActive != IsActive)
            RefreshActivity(this);
    }

    bool ShouldBeActive => Active && !IsDestroyed && (Parent?.IsActive ?? isSceneRoot);

    void MarkActivity()
    {
        if (ShouldBeActive == IsActive)
            return;

        IsActive = !IsActive;
        foreach (var component in components)
        {
            switched.Add(component);
            if (!IsActive)
                component.StopAllRoutines();
        }

        foreach (var child in children)
            child.MarkActivity();
    }
}
