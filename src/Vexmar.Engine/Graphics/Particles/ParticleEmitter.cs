namespace Vexmar.Engine;

/// <summary>One kind of particle in an effect. Pairs of numbers are the two ends of a range that each particle draws from.</summary>
public sealed record ParticleEmitter
{
    /// <summary>The name of its picture, an SVG that the colours multiply.</summary>
    public required string Picture { get; init; }

    public string PicturePath => field ??= $"effects/pictures/{Picture}.svg";

    /// <summary>How many appear at once, after <see cref="Delay"/>.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second for as long as the effect plays.</summary>
    public float Rate { get; init; }

    public float Delay { get; init; }

    /// <summary>Seconds. Infinity keeps a burst until the effect is switched off.</summary>
    public Vector2 Life { get; init; } = new(0.5f);

    public Vector2 Size { get; init; } = new(0.3f);

    /// <summary>Multiplies the size over the life.</summary>
    public Curve Growth { get; init; } = Curve.Constant(1);

    /// <summary>Opacity over the life.</summary>
    public Curve Fade { get; init; } = new((0.6f, 1), (1, 0));

    /// <summary>Each particle takes one.</summary>
    public Colour[] Colours { get; init; } = [Colour.White];

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Glows { get; init; }

    /// <summary>Takes on the <see cref="Particles.Tint"/> of whoever plays it.</summary>
    public bool Tinted { get; init; }

    /// <summary>Where their centre lies, in the effect's own directions.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>How far from the centre they appear, each on the side it flies to.</summary>
    public Vector2 Radius { get; init; }

    public Vector2 Speed { get; init; }

    /// <summary>Degrees above the ground at which they fly off, evenly all round.</summary>
    public Vector2 Elevation { get; init; } = new(0, 90);

    /// <summary>A velocity that all of them share, in the effect's own directions.</summary>
    public Vector3 Drift { get; init; }

    /// <summary>Downward acceleration. Falling particles come to rest on the ground.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly they lose their speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second round the effect's centre.</summary>
    public float Orbit { get; init; }

    /// <summary>Degrees a second, either way. A spinning particle starts at any angle.</summary>
    public float Spin { get; init; }

    /// <summary>Drawn this much nearer to the camera, so that a mark on a body is not lost inside it.</summary>
    public float Nearer { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>They move with the effect's object instead of staying where they were born.</summary>
    public bool Follows { get; init; }
}
