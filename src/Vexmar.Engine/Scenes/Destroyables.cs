namespace Vexmar.Engine;

public static class Destroyables
{
    /// <summary>The thing itself, or null once it is destroyed. Read every reference that may outlive its target through this.</summary>
    public static T? Alive<T>(this T? thing)
        where T : class, IDestroyable =>
        thing is { IsDestroyed: false } ? thing : null;
}
