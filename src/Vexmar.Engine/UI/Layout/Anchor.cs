namespace Vexmar.Engine;

/// <summary>
/// The part of a parent that a widget is tied to, from (0, 0) at its bottom left to (1, 1). Where the two corners differ on an
/// axis the widget stretches between them; where they agree it keeps its own size and stays inside the parent.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public Anchor(float x, float y)
        : this(new Vector2(x, y), new Vector2(x, y)) { }

    public static Anchor TopLeft => new(0, 1);

    public static Anchor Top => new(0.5f, 1);

    public static Anchor TopRight => new(1, 1);

    public static Anchor Left => new(0, 0.5f);

    public static Anchor Centre => new(0.5f, 0.5f);

    public static Anchor Right => new(1, 0.5f);

    public static Anchor BottomLeft => new(0, 0);

    public static Anchor Bottom => new(0.5f, 0);

    public static Anchor BottomRight => new(1, 0);

    public static Anchor Fill => new(Vector2.Zero, Vector2.One);

    public bool StretchesX => Min.X != Max.X;

    public bool StretchesY => Min.Y != Max.Y;

    /// <summary>This anchor, stretched from side to side.</summary>
    public Anchor FullWidth => new(Min with { X = 0 }, Max with { X = 1 });

    /// <summary>This anchor, stretched from bottom to top.</summary>
    public Anchor FullHeight => new(Min with { Y = 0 }, Max with { Y = 1 });
}
