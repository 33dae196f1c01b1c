namespace Vexmar.Game;

/// <summary>A fixed number of flyouts, used in rotation: when all are up, the oldest is taken over.</summary>
sealed class FlyoutPool<T>(Widget parent, Func<T> template, int size)
    where T : Flyout
{
    readonly T[] flyouts = [.. Enumerable.Range(0, size).Select(_ => parent.AddChild(template().Widget.Hidden()).Get<T>())];
    readonly SceneObject?[] targets = new SceneObject?[size];
    int index;

    /// <param name="target">What it follows when the camera moves, if anything.</param>
    public T Next(SceneObject? target)
    {
        index = (index + 1) % flyouts.Length;
        targets[index] = target;
        return flyouts[index];
    }

    public void FollowTargets()
    {
        for (var i = 0; i < flyouts.Length; i++)
        {
            if (flyouts[i].Object.Active && targets[i].Alive() is { } target)
                flyouts[i].UpdatePosition(UI_RectTransformAccessor.OffsetOver(target.Position));
        }
    }

    public void HideAll() => Array.ForEach(flyouts, flyout => flyout.Object.Active = false);
}
