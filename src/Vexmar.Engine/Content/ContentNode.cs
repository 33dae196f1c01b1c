using YamlDotNet.RepresentationModel;

namespace Vexmar.Engine;

/// <summary>
/// A value in a content file that knows where it stands, so that whatever is wrong with it is reported by file, line and field.
/// A record's member may be of this type when its meaning depends on other members.
/// </summary>
public sealed partial class ContentNode
{
    const string MergeKey = "<<";

    readonly YamlNode node;
    readonly string file, field;
    readonly ContentNode[] bases;

    internal ContentNode(YamlNode node, string file, string field, params ContentNode[] bases) =>
        (this.node, this.file, this.field, this.bases) = (node, file, field, bases);

    public bool IsList => node is YamlSequenceNode;

    public string Text => (node as YamlScalarNode)?.Value ?? throw Problem("expected a single value");

    public IReadOnlyList<ContentNode> Items =>
        node is YamlSequenceNode list
            ? [.. list.Children.Select((item, index) => new ContentNode(item, file, $"{this.field}[{index}]"))]
            : throw Problem("expected a list");

    /// <summary>The named fields; those taken over with <c>&lt;&lt;: *anchor</c> come first, unless the map names them itself.</summary>
    public IEnumerable<(ContentNode Key, ContentNode Value)> Entries
    {
        get
        {
            var fields = (node as YamlMappingNode)?.Children ?? throw Problem("expected named fields");
            var inherited = fields.TryGetValue(MergeKey, out var source) ? new ContentNode(source, file, this.field).Entries : [];
            return bases.SelectMany(each => each.Entries).Concat(inherited)
                .Where(entry => !fields.ContainsKey(entry.Key.node))
                .Concat(fields.Where(own => $"{own.Key}" != MergeKey).Select(own => (Child(own.Key, own.Key), Child(own.Key, own.Value))));
        }
    }

    public ContentNode this[string name] =>
        Entries.LastOrDefault(entry => entry.Key.Text == name).Value ?? throw Problem($"'{name}' is missing");

    /// <summary>This map with another's fields as defaults, which may be in another file. Later defaults override earlier ones.</summary>
    public ContentNode Inheriting(ContentNode defaults) => new(node, file, field, [.. bases, defaults]);

    public ContentException Problem(string what) => new(file, what, node.Start.Line, field);

    /// <summary>
    /// Reads this value as numbers, texts, enum members, vectors ([x, y, z]), colours (RRGGBB), curves ([[time, value], ...]),
    /// lists, dictionaries, or a record whose fields match its constructor parameters and settable members in any letter case.
    /// </summary>
    public T As<T>() => (T)Read(typeof(T))!;

    /// <inheritdoc cref="As{T}"/>
    public object As(Type type) => Read(type)!;

    ContentNode Child(YamlNode key, YamlNode value) => new(value, file, field == "" ? $"{key}" : $"{field}.{key}");
}
