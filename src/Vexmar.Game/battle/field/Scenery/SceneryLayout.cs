namespace Vexmar.Game;

/// <summary>Where a scenery's things lie, as x and z on the ground. Colours are names from the palette.</summary>
public sealed record SceneryLayout
{
    /// <summary>The two colours that the ground is mottled with. Without them there is no ground, only props.</summary>
    public string[] Ground { get; init; } = [];

    /// <summary>The colours of the cleared pitch under the grids and of its rim.</summary>
    public string[] Pitch { get; init; } = [];

    /// <summary>The z at which the ground ends and the sky begins.</summary>
    public float? Horizon { get; init; }

    /// <summary>Painted over the ground in order, and over the patches.</summary>
    public Stripe[] Stripes { get; init; } = [];

    /// <summary>Rounded blots of colour; each <see cref="Scatter.Of"/> is a colour.</summary>
    public Scatter[] Patches { get; init; } = [];

    public Scatter[] Props { get; init; } = [];

    /// <summary>Rectangles, as two corners, in which nothing is strewn.</summary>
    public Vector4[] KeepClear { get; init; } = [];

    /// <summary>Some of one thing: at the given places, and a number more strewn over a rectangle.</summary>
    public sealed record Scatter(string Of)
    {
        public Vector2[] At { get; init; } = [];

        public int Count { get; init; }

        /// <summary>Two corners.</summary>
        public Vector4 Within { get; init; }

        /// <summary>The range its scale is drawn from.</summary>
        public Vector2 Size { get; init; } = new(0.85f, 1.15f);

        /// <summary>Degrees; any when not given.</summary>
        public float? Yaw { get; init; }

        public float Height { get; init; }
    }

    /// <summary>A winding band: a path, a river, the surf.</summary>
    /// <param name="Colours">From one edge to the other.</param>
    /// <param name="Across">Where its edges lie, measured from its course.</param>
    /// <param name="Course">Its z for each x, or its x for each z when it runs <see cref="Away"/>.</param>
    public sealed record Stripe(string[] Colours, Vector2 Across, Curve Course)
    {
        public bool Away { get; init; }

        /// <summary>How far its edges ripple.</summary>
        public float Ripple { get; init; } = 0.08f;

        /// <summary>It washes to and fro.</summary>
        public bool Laps { get; init; }
    }
}
