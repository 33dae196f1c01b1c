using System.Reflection;

namespace Vexmar.Game;

/// <summary>Answers "what still holds on to this?".</summary>
public static class ReferenceFinder
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every field of a component in the scene that is the target, or holds it at some position.</summary>
    public static IEnumerable<(Component Owner, string Field, int? Position)> Find(object target) =>
        from owner in Global.FindObjectsOfType<Component>()
        from field in FieldsOf(owner.GetType())
        from position in PositionsOf(target, field.GetValue(owner))
        select (owner, field.Name, position);

    static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type == typeof(Component) ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType!));

    static IEnumerable<int?> PositionsOf(object target, object? value) =>
        value == target ? [null]
        : value is ICollection elements
            ? elements.Cast<object>().Index().Where(each => each.Item == target).Select(each => (int?)each.Index)
        : [];
}
