/*
 * Turns a YAML node into a value of whatever .NET type is asked for, on behalf of As. Read picks
 * the way by type: a table of readers for single values and small vectors, then enums, arrays and
 * collections, and anything else as a record built by reflection. Lists, dictionaries and records
 * call Read again on the nodes beneath them, so a problem is reported by the node that met it,
 * with its own line and field.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vexmar.Engine;

public sealed partial class ContentNode
{
    /// <summary>
    /// Looked up by exact type before enums, collections and records are considered, so a type
    /// listed here is not taken apart as one of those.
    /// </summary>
    static readonly Dictionary<Type, Func<ContentNode, object>> valueReaders = new()
    {
        [typeof(ContentNode)] = node => node,
        [typeof(string)] = node => node.Text,
        [typeof(bool)] = node => node.Parse<bool>("true or false"),
        [typeof(int)] = node => node.Parse<int>("a whole number"),
        [typeof(long)] = node => node.Parse<long>("a whole number"),
        [typeof(float)] = node => node.Parse<float>("a number"),
        [typeof(double)] = node => node.Parse<double>("a number"),
        [typeof(TimeSpan)] = node => node.Parse<TimeSpan>("a duration such as 01:30:00"),
        [typeof(Vector2)] = node => new Vector2(node.Numbers<float>(2)),
        [typeof(Vector3)] = node => new Vector3(node.Numbers<float>(3)),
        [typeof(Vector4)] = node => new Vector4(node.Numbers<float>(4)),
        [typeof(Int2)] = node => node.Numbers<int>(2) is [var x, var y] ? new Int2(x, y) : default,
        [typeof(Colour)] = node =>
            Colour.TryParse(node.Text, out var colour) ? colour : throw node.Problem("expected a colour such as 43B649"),
        [typeof(Curve)] = node => node.ReadCurve(),
    };

    /// <summary>
    /// Reflection is slow, so a type's shape is kept. Threads that race may each work one out, but
    /// they come out alike and one is stored.
    /// </summary>
    static readonly ConcurrentDictionary<Type, RecordShape> shapes = new();

    object? Read(Type type)
    {
        // Only an unquoted ~ or null gives null. A nullable reference type can't be told from a
        // plain one here, so ~ read as a string is the text "~".
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "~" or "null" } ? null : Read(underlying);
        if (valueReaders.TryGetValue(type, out var reader))
            return reader(this);
        // TryParse takes numbers too, and one that no member has prints as digits: for Waveform, 7
        // stays "7" and is refused, while 1 becomes Triangle and passes.
        if (type.IsEnum)
            return Enum.TryParse(type, Text, ignoreCase: true, out var member) && !char.IsDigit(member.ToString()!.TrimStart('-')[0])
                ? member
                : throw Problem($"'{Text}' is not a {type.Name}");
        if (type.IsArray)
            return ReadArray(type.GetElementType()!);

        // An interface of one item type is given the array itself; a class such as List is
        // constructed from it. ReadArray's result must stay typed as Array, since an object[]
        // would be spread out as separate constructor arguments.
        return (type.IsAssignableTo(typeof(IEnumerable)) ? type.GenericTypeArguments : []) switch
        {
            [var item] => type.IsInterface ? ReadArray(item) : Activator.CreateInstance(type, ReadArray(item)),
            [var key, var value] => ReadDictionary(key, value),
            _ => ReadRecord(shapes.GetOrAdd(type, RecordShape.Of)),
        };
    }

    T Parse<T>(string expected)
        where T : IParsable<T> =>
        T.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Problem($"expected {expected}, found '{Text}'");

    T[] Numbers<T>(int count) => As<T[]>() is var numbers && numbers.Length == count ? numbers : throw Problem($"expected {count} numbers");

    Curve ReadCurve() => Construct(() => new Curve([.. As<Vector2[]>().Select(key => (key.X, key.Y))]));

    Array ReadArray(Type itemType)
    {
        // Items builds new nodes at every access, so it is taken once.
        var items = Items;
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i].Read(itemType), i);
        return array;
    }

    IDictionary ReadDictionary(Type keyType, Type valueType)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        foreach (var (key, value) in Entries)
            dictionary[key.Read(keyType)!] = value.Read(valueType);
        return dictionary;
    }

    object ReadRecord(RecordShape shape)
    {
        var given = new Dictionary<string, ContentNode>(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, value) in Entries)
            given[key.Text] = value;
        // Reflection does not enforce required members, so they are checked here, before anything
        // is constructed.
        if (shape.Required.FirstOrDefault(name => !given.ContainsKey(name)) is { } missing)
            throw Problem($"'{char.ToLowerInvariant(missing[0])}{missing[1..]}' is missing");

        // Removing what the constructor takes leaves only the fields to be set as members
        // afterwards. Type.Missing makes the call use the parameter's default.
        object?[] arguments =
            [.. shape.Parameters.Select(each => given.Remove(each.Name!, out var value) ? value.Read(each.ParameterType) : Type.Missing)];
        var record = Construct(() => shape.Create(arguments));
        foreach (var (name, value) in given)
        {
            switch (shape.Members.GetValueOrDefault(name))
            {
                case PropertyInfo property:
                    property.SetValue(record, value.Read(property.PropertyType));
                    break;
                case FieldInfo member:
                    member.SetValue(record, value.Read(member.FieldType));
                    break;
                // A misspelt name ends here instead of being silently ignored.
                default:
                    throw value.Problem("there is no such field");
            }
        }

        return record;
    }

    // A constructor states its rules by refusing arguments; the designer hears of it with the place in the file.
    T Construct<T>(Func<T> make)
    {
        try
        {
            return make();
        }
        catch (ArgumentException refusal)
        {
            throw Problem(refusal.Message);
        }
    }

    sealed record RecordShape(
        Func<object?[], object> Create, ParameterInfo[] Parameters, Dictionary<string, MemberInfo> Members, string[] Required)
    {
        public static RecordShape Of(Type type)
        {
            // With several public constructors the one with fewest parameters is used; a struct
            // may have none, and is then created zeroed.
            var constructor = type.GetConstructors().MinBy(each => each.GetParameters().Length);
            var parameters = constructor?.GetParameters() ?? [];
            // Init-only properties count as settable. Names that differ only in case, or hide an
            // inherited one, would make ToDictionary throw, so the first is kept.
            var members = type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
                .Where(member => member is PropertyInfo { SetMethod.IsPublic: true } or FieldInfo { IsInitOnly: false })
                .DistinctBy(member => member.Name, StringComparer.OrdinalIgnoreCase)
                .ToDictionary(member => member.Name, StringComparer.OrdinalIgnoreCase);
            // Without DoNotWrapExceptions a constructor's ArgumentException would arrive inside a
            // TargetInvocationException, and Construct would not catch it.
            return new RecordShape(
                arguments =>
                    constructor?.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null) ?? Activator.CreateInstance(type)!,
                parameters,
                members,
                [
                    .. parameters.Where(each => !each.IsOptional).Select(each => each.Name!),
                    .. members.Values.Where(each => each.IsDefined(typeof(RequiredMemberAttribute))).Select(each => each.Name),
                ]);
        }
    }
}
