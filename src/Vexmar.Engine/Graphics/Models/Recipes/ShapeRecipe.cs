namespace Vexmar.Engine;

/// <summary>One ball, tube or spot of a model. Angles are degrees.</summary>
public sealed record ShapeRecipe
{
    /// <summary>A ball's centre.</summary>
    public Vector3? Ball { get; init; }

    public Vector3 Radii { get; init; } = Vector3.One;

    /// <summary>The points a tube runs through, as x, y, z and radius.</summary>
    public Vector4[]? Tube { get; init; }

    /// <summary>Where a spot lies on its ball: to the right of straight ahead, and above the equator.</summary>
    public Vector2? Spot { get; init; }

    /// <summary>A spot's half width and half height, in radii of its ball.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>Tips a spot's outer end up.</summary>
    public float Tilt { get; init; }

    /// <summary>Curls a spot's ends up into a smile, by this many half widths.</summary>
    public float Bend { get; init; }

    /// <summary>Draws a stamp's spots in place of one; theirs are placed and sized in units of this spot's size.</summary>
    public string? Stamp { get; init; }

    /// <summary>An earlier ball. This shape is then measured from its centre, in its radii, and shares its bone and colour.</summary>
    public string? On { get; init; }

    /// <summary>What <see cref="On"/> knows this ball by. The first ball of a bone also goes by the bone's name.</summary>
    public string? Name { get; init; }

    public string? Bone { get; init; }

    /// <summary>A name from the palette, or RRGGBB.</summary>
    public string? Colour { get; init; }

    /// <summary>A second colour for the side that <see cref="Facing"/> points to.</summary>
    public string? Belly { get; init; }

    /// <summary>How far round from <see cref="Facing"/> the belly reaches.</summary>
    public float Cover { get; init; } = 60;

    /// <summary>Down unless given; forward for a tube that starts upright.</summary>
    public Vector3? Facing { get; init; }

    /// <summary>A tube's thickness along <see cref="Facing"/>, as a share of its width: ears, wings and fins.</summary>
    public float Flat { get; init; } = 1;

    /// <summary>Colours for the stretches between a tube's points, repeating.</summary>
    public string[]? Bands { get; init; }

    /// <summary>Pitch, yaw and roll of a ball about its centre.</summary>
    public Vector3 Turn { get; init; }

    /// <summary>Adds the shape's mirror image on the left.</summary>
    public bool Mirror { get; init; }

    /// <summary>Too small to see in battle, so left out of coarse meshes.</summary>
    public bool Fine { get; init; }

    /// <summary>Each copy is turned by <see cref="Spin"/> about the origin and moved by <see cref="Step"/> from the one before.</summary>
    public int Copies { get; init; } = 1;

    public Vector3 Spin { get; init; }

    public Vector3 Step { get; init; }
}
