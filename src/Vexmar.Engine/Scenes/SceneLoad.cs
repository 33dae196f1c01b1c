namespace Vexmar.Engine;

/// <summary>A scene on its way in. It replaces the current one at the start of a frame, once it is prepared and allowed to.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition definition)
    {
        Definition = definition;
        Preparation = definition.Prepare is { } prepare ? App.Host.RunInBackground(prepare) : Task.CompletedTask;
    }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal SceneDefinition Definition { get; }

    internal Task Preparation { get; }
}
