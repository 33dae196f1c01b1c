namespace Vexmar.Engine;

/// <summary>The one loaded scene, together with the objects that are kept across loads.</summary>
public static class Scene
{
    static readonly List<SceneObject> roots = [];
    static readonly HashSet<SceneObject> kept = [];
    static IReadOnlyList<SceneDefinition> definitions = [];
    static SceneLoad? pending;

    public static string Name { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Puts a loose object at the top of the scene, which brings it to life.</summary>
    public static T Add<T>(T root)
        where T : SceneObject
    {
        if (root.Parent is not null || roots.Contains(root))
            throw new InvalidOperationException($"'{root.Name}' is not a loose object.");

        root.JoinSceneRoots();
        SceneObject.RefreshActivity(root);
        return root;
    }

    /// <summary>Adds a new object that holds just <paramref name="component"/>.</summary>
    public static T Add<T>(string name, T component)
        where T : Component
    {
        var root = new SceneObject(name);
        root.Add(component);
        Add(root);
        return component;
    }

    /// <summary>Lets the tree that <paramref name="member"/> belongs to live until the application quits.</summary>
    public static void KeepAcrossLoads(SceneObject member) => kept.Add(member.Root);

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. roots.Where(root => includeInactive || root.Active).SelectMany(root => root.FindAllBelow<T>(includeInactive))];

    public static SceneObject? FindTagged(string tag) =>
        roots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(each => each.IsActive && each.Tag == tag);

    public static SceneLoad Load(int buildIndex) => Replace(new SceneLoad(definitions[buildIndex]));

    public static SceneLoad Load(string name) =>
        Replace(
            new SceneLoad(
                definitions.FirstOrDefault(scene => scene.Name == name) ?? throw new ArgumentException($"No scene is named '{name}'.")));

    internal static void Begin(IReadOnlyList<SceneDefinition> scenes)
    {
        definitions = scenes;
        Name = "";
        GiveUpPending();
        if (scenes.Count > 0)
            Load(0);
    }

    internal static void ActivatePending()
    {
        if (pending is not { AllowActivation: true, Preparation.IsCompleted: true } load)
            return;

        // A scene that cannot be built leaves nothing to play, so its failure is not contained like a callback's.
        pending = null;
        load.Preparation.GetAwaiter().GetResult();
        Unload([.. roots.Except(kept)]);

        Name = load.Definition.Name;
        var built = load.Build();
        foreach (var root in built)
            root.JoinSceneRoots();
        SceneObject.RefreshActivity(built);
        load.IsDone = true;
    }

    internal static void UnloadAll()
    {
        GiveUpPending();
        while (roots.Count > 0)
            Unload([.. roots]);
    }

    internal static void AddRoot(SceneObject root) => roots.Add(root);

    // What a load that is given up had built ahead never came to life, but may already have subscribed to something.
    static SceneLoad Replace(SceneLoad load)
    {
        GiveUpPending();
        return pending = load;
    }

    static void GiveUpPending()
    {
        pending?.Abandon();
        pending = null;
    }

    internal static void RemoveRoot(SceneObject root)
    {
        roots.Remove(root);
        kept.Remove(root);
    }

    // Everything is disabled before anything is destroyed: disable callbacks save the game and may use any other object.
    static void Unload(SceneObject[] leaving)
    {
        foreach (var root in leaving)
            root.Active = false;
        foreach (var root in leaving)
            root.Destroy();
    }
}
