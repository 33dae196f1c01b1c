/*
 * Turns each shape node, in recipe order, into one or more placed parts, all of it during
 * construction. Add tells the kinds of shape apart and picks a local matrix, Stamp breaks a stamp
 * into single spots, and both end in Place, which looks up the bone and colours and writes out the
 * copies. Balls are noted by name as they are placed, so a shape can sit only on a ball that comes
 * before it.
 */
namespace Vexmar.Engine;

/// <summary>Writes a recipe's shapes out as parts: every copy, mirror image and stamped spot in its place.</summary>
sealed class PartList
{
    static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1, 1, 1);

    readonly ModelRecipe recipe;
    readonly Skeleton skeleton;
    readonly Dictionary<string, Part> balls = [];
    readonly Dictionary<string, int> spotsPainted = [];

    public PartList(ModelRecipe recipe, Skeleton skeleton)
    {
        (this.recipe, this.skeleton) = (recipe, skeleton);
        // Set before the loop, because Place reads it for shapes that sit on no ball.
        Origin = Matrix4x4.CreateScale(recipe.Scale) * Matrix4x4.CreateTranslation(0, recipe.Lift, 0);
        foreach (var node in recipe.Shapes)
            Add(node);
    }

    /// <summary>From the recipe's measures to the model's.</summary>
    public Matrix4x4 Origin { get; }

    public List<Part> Parts { get; } = [];

    public IReadOnlyDictionary<string, Part> Balls => balls;

    static Matrix4x4 Rotation(Vector3 degrees) => Matrix4x4.CreateFromQuaternion(Rotations.Euler(degrees));

    /// <summary>Turns the unit sphere's front to where a spot lies.</summary>
    static Matrix4x4 Aim(Vector2 degrees, float tilt) => Rotation(new Vector3(-degrees.Y, degrees.X, tilt));

    void Add(ContentNode node)
    {
        var shape = node.As<ShapeRecipe>();
        var host = shape.On is null ? null : balls.GetValueOrDefault(shape.On) ?? throw node.Problem($"no earlier ball is '{shape.On}'");
        switch (shape)
        {
            case { Ball: { } centre, Tube: null, Spot: null }:
                Place(node, shape, host, Matrix4x4.CreateScale(shape.Radii) * Rotation(shape.Turn) * Matrix4x4.CreateTranslation(centre));
                break;
            case { Tube.Length: > 1, Ball: null, Spot: null }:
                Place(node, shape, host, Matrix4x4.Identity);
                break;
            case { Spot: { } at, On: not null, Stamp: null, Ball: null, Tube: null }:
                Place(node, shape, host, Aim(at, shape.Tilt));
                break;
            case { Spot: { } at, On: not null, Stamp: { } stamp, Ball: null, Tube: null }:
                foreach (var layer in recipe.Stamps.GetValueOrDefault(stamp) ?? throw node.Problem($"there is no stamp '{stamp}'"))
                    Stamp(layer, shape, host, Aim(at, shape.Tilt));
                break;
            default:
                throw node.Problem("a shape is a ball, a tube of two points or more, or a spot on a ball");
        }
    }

    void Stamp(ContentNode node, ShapeRecipe use, Part? host, Matrix4x4 aim)
    {
        var layer = node.As<ShapeRecipe>();
        var spot = use with
        {
            Size = layer.Size * use.Size,
            Colour = layer.Colour,
            Bone = layer.Bone ?? use.Bone,
            Bend = layer.Bend,
            Fine = layer.Fine || use.Fine,
        };
        // A layer's offset is in radians, scaled by the stamp's size: 0.1 at size 2 becomes 0.2,
        // about 11.5 degrees. The layer turns first and the whole stamp after it, so the layers
        // keep their arrangement wherever the stamp is aimed.
        Place(node, spot, host, Aim(Vector2.RadiansToDegrees((layer.Spot ?? default) * use.Size), layer.Tilt) * aim);
    }

    void Place(ContentNode node, ShapeRecipe shape, Part? host, Matrix4x4 local)
    {
        var bone = shape.Bone is null
            ? host?.Bone ?? 0
            : skeleton.Find(shape.Bone) ?? throw node.Problem($"there is no bone '{shape.Bone}'");
        Colour[] colours =
            shape.Bands is [_, ..] bands ? [.. bands.Select(band => ColourOf(band, node))]
            : shape.Colour is { } name ? [ColourOf(name, node)]
            : host?.Colours ?? throw node.Problem("'colour' is missing");
        var part = new Part(shape, local, bone, colours, shape.Belly is null ? null : ColourOf(shape.Belly, node));
        // Counts from 1 for each ball name, and the copies of one spot share a number. The mesher
        // floats higher layers further out, so later spots cover earlier ones.
        if (shape.Spot is not null)
            part = part with { Layer = spotsPainted[shape.On!] = spotsPainted.GetValueOrDefault(shape.On!) + 1 };

        for (var copy = 0; copy < shape.Copies; copy++)
        {
            // Applied from left to right, so spin turns a copy about its parent's origin, not its
            // own centre, and step then moves it along the parent's axes. Copy 0 has neither; a
            // step of 1 puts three copies at 0, 1 and 2.
            var place = local * Rotation(shape.Spin * copy) * Matrix4x4.CreateTranslation(shape.Step * copy) * (host?.Place ?? Origin);
            Parts.Add(part with { Place = place });
            // The first ball to claim a name keeps it, so with several copies, shapes that name it
            // sit on copy 0.
            if (shape.Ball is not null && (shape.Name ?? shape.Bone) is { } ball)
                balls.TryAdd(ball, Parts[^1]);
            // Flipped last, across the model's middle plane. The twin is not noted as a ball, so a
            // spot reaches it only by being mirrored itself.
            if (shape.Mirror)
                Parts.Add(part with { Place = place * mirror, Bone = skeleton.TwinOf(bone) });
        }
    }

    Colour ColourOf(string name, ContentNode node) =>
        recipe.Palette.TryGetValue(name, out var colour) || Colour.TryParse(name, out colour)
            ? colour
            : throw node.Problem($"the palette has no colour '{name}'");
}
