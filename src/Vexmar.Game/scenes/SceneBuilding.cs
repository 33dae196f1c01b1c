namespace Vexmar.Game;

static class SceneBuilding
{
    /// <summary>Puts <paramref name="component"/> on a new child that is named after it.</summary>
    public static T AddChildWith<T>(this SceneObject parent, T component)
        where T : Component =>
        parent.AddChild(new SceneObject(component.GetType().Name)).Add(component);
}
