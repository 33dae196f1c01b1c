namespace Vexmar.Engine;

/// <summary>A file under data/models as it is written. docs/models.md describes the format.</summary>
public sealed record ModelRecipe
{
    /// <summary>A file in plans/ whose bones, colours, stamps, shapes and clips this one inherits.</summary>
    public string? Plan { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>Height above the ground, for what flies.</summary>
    public float Lift { get; init; }

    public Dictionary<string, Colour> Palette { get; init; } = [];

    /// <summary>Parents come before their children.</summary>
    public BoneRecipe[] Bones { get; init; } = [];

    /// <summary>Where bones turn, for those that should not turn about the start of their first shape.</summary>
    public Dictionary<string, Vector3> Pivots { get; init; } = [];

    /// <summary>Spots that go together, such as an eye and its glint; each is a <see cref="ShapeRecipe"/>.</summary>
    public Dictionary<string, ContentNode[]> Stamps { get; init; } = [];

    /// <summary>Each is a <see cref="ShapeRecipe"/>, kept as written so that a wrong name is reported with its line.</summary>
    public ContentNode[] Shapes { get; init; } = [];

    /// <summary>Each is a <see cref="ClipRecipe"/>.</summary>
    public Dictionary<string, ContentNode> Clips { get; init; } = [];

    /// <summary>This recipe with the plans it inherits from written out.</summary>
    public ModelRecipe Resolved() =>
        Plan is null
            ? this
            : Content.Load<ModelRecipe>($"models/plans/{Plan}.yaml").Resolved().With(this) with { Scale = Scale, Lift = Lift };

    /// <summary>Adds another recipe's bones and shapes; whatever both name, the other's wins.</summary>
    public ModelRecipe With(ModelRecipe other) =>
        this with
        {
            Palette = Merge(Palette, other.Palette),
            Bones = [.. Bones, .. other.Bones],
            Pivots = Merge(Pivots, other.Pivots),
            Stamps = Merge(Stamps, other.Stamps),
            Shapes = [.. Shapes, .. other.Shapes],
            Clips = Merge(Clips, other.Clips),
        };

    static Dictionary<string, T> Merge<T>(Dictionary<string, T> under, Dictionary<string, T> over) =>
        over.UnionBy(under, entry => entry.Key).ToDictionary();
}
