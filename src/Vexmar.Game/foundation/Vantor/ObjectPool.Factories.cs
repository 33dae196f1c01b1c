namespace Vantor;

/// <summary>Makes pools of components whose objects are shown while in use and hidden while parked.</summary>
public static class ObjectPool
{
    /// <param name="template">Builds one loose object that holds a <typeparamref name="T"/>.</param>
    /// <param name="parent">Where the items go; null for the top of the scene.</param>
    /// <param name="poolLimit">The most items; -1 for no limit.</param>
    public static ObjectPool<T> CreateMonoPool<T>(Func<SceneObject> template, SceneObject? parent = null, int poolLimit = -1)
        where T : Component =>
        CreateMonoPool(
            () =>
            {
                var clone = parent?.AddChild(template()) ?? Scene.Add(template());
                clone.Reset();
                return clone.Get<T>();
            },
            poolLimit);

    public static ObjectPool<T> CreateMonoPool<T>(Func<T> factory, int poolLimit = -1)
        where T : Component =>
        new(factory, item => item.Object.Active = true, item => item.Object.Active = false, item => item.Object.Destroy(), poolLimit);
}
