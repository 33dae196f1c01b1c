namespace Vexmar.Engine;

/// <summary>A scene on its way in. It replaces the current one at the start of a frame, once it is prepared and allowed to.</summary>
public sealed class SceneLoad
{
    readonly List<SceneObject> built = [];
    IEnumerator<SceneObject>? building;
    bool isBuilt;

    internal SceneLoad(SceneDefinition definition)
    {
        Definition = definition;
        Preparation = definition.Prepare is { } prepare ? App.Host.RunInBackground(prepare) : Task.CompletedTask;
    }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal SceneDefinition Definition { get; }

    internal Task Preparation { get; }

    /// <summary>
    /// Takes the build one step further while the load waits to be allowed in, and while the current scene still stands, so that
    /// activating it has less to do. The objects stay loose, and none of their callbacks runs, until the scene activates. A build
    /// that yields a top object again, after adding to it, is spread over that many steps.
    /// </summary>
    /// <returns>Whether the build is complete. Nothing is built before the preparation has succeeded.</returns>
    public bool BuildAhead() => Preparation.IsCompletedSuccessfully && Step();

    /// <summary>Whatever is left of the build, after the steps taken ahead.</summary>
    internal SceneObject[] Build()
    {
        while (!Step())
        {
        }

        return [.. built];
    }

    internal void Abandon()
    {
        building?.Dispose();
        foreach (var root in built)
            root.Destroy();
        built.Clear();
    }

    bool Step()
    {
        if (isBuilt)
            return true;

        building ??= Definition.Build().GetEnumerator();
        if (!building.MoveNext())
        {
            building.Dispose();
            return isBuilt = true;
        }

        if (!built.Contains(building.Current))
            built.Add(building.Current);
        return false;
    }
}
