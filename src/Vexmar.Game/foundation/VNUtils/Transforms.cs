/*
 * Reparents, clears, names and searches objects in the scene tree. Both FindChildRecursive
 * overloads share one queue-based search, the name version passing an exact, case-sensitive
 * comparison.
 */
using Vantor;

namespace VNUtils;

public static class Transforms
{
    public delegate bool ChildSearch(SceneObject transform);

    /// <summary>
    /// Reset is the HaldenUtils extension; it clears local position, rotation and scale, so the
    /// earlier placement is lost.
    /// </summary>
    public static void ParentAndResetTransform(SceneObject _child, SceneObject _parent) => _parent.AddChild(_child).Reset();

    public static void RemoveAllChildren(SceneObject a_parent)
    {
        // ToList takes a copy first, so destroying a child cannot disturb the enumeration.
        foreach (var child in a_parent.Children.Reverse().ToList())
            child.Destroy();
    }

    /// <summary>"Root/Mid/Leaf".</summary>
    public static string GetFullName(SceneObject? _transform) =>
        _transform?.Parent is { } parent ? $"{GetFullName(parent)}/{_transform.Name}" : _transform?.Name ?? "";

    public static string GetFullName(Component? _component) => GetFullName(_component?.Object);

    public static void SetLayerRecursively(SceneObject _parent, int _layer) =>
        _parent.SelfAndDescendants().ForEach(each => each.Layer = _layer);

    public static SceneObject? FindChildRecursive(SceneObject a_parent, string a_name) =>
        FindChildRecursive(a_parent, each => each.Name == a_name);

    /// <summary>Breadth first, beginning with the parent itself.</summary>
    public static SceneObject? FindChildRecursive(SceneObject a_parent, ChildSearch a_searchQuery)
    {
        var waiting = new Queue<SceneObject>([a_parent]);
        while (waiting.TryDequeue(out var next))
        {
            if (a_searchQuery(next))
                return next;
            // Children join the back of the queue, so a whole level is tested before the next and
            // the match nearest the parent wins.
            foreach (var child in next.Children)
                waiting.Enqueue(child);
        }

        return null;
    }
}
