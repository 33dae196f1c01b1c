namespace Vexmar.Game;

/// <summary>A tree, a rock, a flower: one thing that a scenery places, in whatever colours its palette gives.</summary>
public sealed class Prop
{
    const string File = "content/world/props.yaml";

    public required int Triangles { get; init; }

    /// <summary>The radius of its shadow, which is also the room it needs.</summary>
    public float Shadow { get; init; }

    /// <summary>As an obstacle: the radius and the length of the ground it takes up.</summary>
    public Vector2 Blocks { get; init; }

    public required ContentNode[] Shapes { get; init; }

    public static Prop Named(string name) =>
        Content.Load<Dictionary<string, Prop>>(File).GetValueOrDefault(name) ?? throw new ContentException(File, $"there is no '{name}'");
}
