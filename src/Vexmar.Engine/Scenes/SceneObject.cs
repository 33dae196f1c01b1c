namespace Vexmar.Engine;

/// <summary>
/// A named node of a scene: a pose, children and components. A new object is loose: build it up at leisure, and nothing in it
/// runs until it is put under an object of a scene or handed to <see cref="Scene.Add{T}"/>.
/// </summary>
public partial class SceneObject(string name = "") : IDestroyable
{
    readonly List<SceneObject> children = [];
    bool isSceneRoot;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>A number from 0 to 31 that cameras and rays select by.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>This object's own switch. Setting it runs the callbacks of the object and its children inside the call.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>In a scene, and switched on together with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its siblings, which is also the order of layout and drawing.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    public T AddChild<T>(T child)
        where T : SceneObject
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this object to the end of <paramref name="parent"/>'s children, or to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own child '{parent.Name}'.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var wasInScene = Root.isSceneRoot;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && wasInScene)
            JoinSceneRoots();

        InvalidatePose();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This object and everything below it, parents before their children.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        var found = new List<SceneObject>();
        Collect(this);
        return found;

        void Collect(SceneObject from)
        {
            found.Add(from);
            foreach (var child in from.children)
                Collect(child);
        }
    }

    /// <summary>Disables this object and everything below it, then destroys it all, inside the call.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        var doomed = SelfAndDescendants();
        foreach (var each in doomed)
            each.IsDestroyed = true;
        foreach (var component in doomed.SelectMany(each => each.components).ToList())
            component.Destroy();
        Detach();
    }

    public override string ToString() => Name;

    /// <summary>A child came, went, moved among its siblings, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal SceneObject Root => Parent?.Root ?? this;

    internal void JoinSceneRoots()
    {
        isSceneRoot = true;
        Scene.AddRoot(this);
    }

    void Detach()
    {
        if (isSceneRoot)
            Scene.RemoveRoot(this);
        isSceneRoot = false;

        var parent = Parent;
        Parent = null;
        parent?.children.Remove(this);
        parent?.OnChildrenChanged();
    }
}
