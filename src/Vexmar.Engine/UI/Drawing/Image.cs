namespace Vexmar.Engine;

/// <summary>Shows a sprite: nine-sliced if it has a border, and otherwise as large as fits. With no sprite it shows nothing.</summary>
public class Image : Graphic
{
    public Image() => BlocksPointer = true;

    public Sprite? Sprite { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Cleared, a sprite without a border is stretched over the whole rectangle.</summary>
    public bool KeepsAspect { get; set => SetAndLayOut(ref field, value); } = true;

    public FillMode FillMode { get; set; }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    public bool Grey { get; set; }

    /// <summary>Adds this share of the picture to itself: a highlight, a flash.</summary>
    public float Brightness { get; set; }

    /// <summary>Lightens what lies behind instead of covering it.</summary>
    public bool Glows { get; set; }

    protected internal override Vector2 Measure(float availableWidth) =>
        Sprite switch
        {
            null => default,
            { Border: var border } when border != default => new Vector2(border.Left + border.Right, border.Top + border.Bottom),
            _ when !KeepsAspect => Widget.Children.Count > 0 ? default : Sprite.Size,
            _ => Sprite.Size * (Widget.Width / Sprite.Size.X ?? Widget.Height / Sprite.Size.Y ?? 1),
        };

    protected internal override void Draw(in Brush brush)
    {
        if (Sprite is null || FillAmount == 0)
            return;

        var sprite = Grey || brush.Grey ? Sprite.Grey : Sprite;
        var box = Widget.Rect;
        if (KeepsAspect && sprite.Border == default)
        {
            var size = sprite.Size * MathF.Min(box.Width / sprite.Size.X, box.Height / sprite.Size.Y);
            box = new Rect(box.Centre - size / 2, size);
        }

        Draw(brush, sprite, box, QuadList.Premultiply(brush.Tint, Glows));
        if (Brightness > 0)
            Draw(brush, sprite, box, QuadList.Premultiply(brush.Tint.Fade(Brightness), glows: true));
    }

    void Draw(in Brush brush, Sprite sprite, Rect box, uint colour)
    {
        if (FillAmount < 1 && FillMode == FillMode.Clockwise)
        {
            DrawSweep(brush, sprite.Resolve(brush.PixelsPerUnit * box.Width / sprite.Size.X), box, colour);
            return;
        }

        var outerClip = brush.Quads.Clip;
        if (FillAmount < 1)
        {
            var part = FilledPart(box);
            var onScreen = Rect.Between(Vector2.Transform(part.Min, brush.ToScreen), Vector2.Transform(part.Max, brush.ToScreen));
            brush.Quads.Clip = outerClip?.Intersect(onScreen) ?? onScreen;
        }

        sprite.Draw(brush.Quads, box, brush.ToScreen, colour, brush.PixelsPerUnit);
        brush.Quads.Clip = outerClip;
    }

    Rect FilledPart(Rect box)
    {
        var sideways = FillMode is FillMode.Rightward or FillMode.Leftward;
        var size = box.Size * (sideways ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        return new Rect(FillMode is FillMode.Rightward or FillMode.Upward ? box.Min : box.Max - size, size);
    }

    // A triangle for each eighth of a turn, so that none has to bend round a corner of the box.
    void DrawSweep(Brush brush, AtlasRegion region, Rect box, uint colour)
    {
        var centre = Vertex(Vector2.Zero);
        for (var eighth = 0; eighth < FillAmount * 8; eighth++)
            brush.Quads.Add(region.Texture, centre, OnEdge(eighth / 8f), OnEdge(MathF.Min((eighth + 1) / 8f, FillAmount)), centre);

        QuadVertex OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return Vertex(new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) / 2);
        }

        QuadVertex Vertex(Vector2 fromCentre) =>
            new(
                new Vector3(Vector2.Transform(box.Centre + fromCentre * box.Size, brush.ToScreen), 0),
                region.Uv.Centre + fromCentre * region.Uv.Size * new Vector2(1, -1),
                colour);
    }
}
