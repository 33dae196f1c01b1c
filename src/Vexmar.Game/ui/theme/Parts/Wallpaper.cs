/*
 * Draw paints one quad shaded from the tone's top colour to its bottom colour, then a staggered
 * grid of prints clipped to the widget. The drift comes from the clock alone, so no position is
 * kept between frames.
 */
namespace Vexmar.Game;

/// <summary>A gradient with paw prints drifting across it.</summary>
public sealed class Wallpaper(Tone tone) : Graphic
{
    const float Spacing = 270, PrintSide = 124, DriftSpeed = 14, PrintOpacity = 0.06f;

    public Tone Tone { get; set; } = tone;

    protected override void Draw(in Brush brush)
    {
        var (box, toScreen) = (Widget.Rect, brush.ToScreen);
        var white = Sprite.White.Resolve(1);
        var (top, bottom) = (QuadList.Premultiply(Tone.Top * brush.Tint), QuadList.Premultiply(Tone.Bottom * brush.Tint));
        QuadVertex Corner(float x, float y, uint colour) =>
            new(new Vector3(Vector2.Transform(new(x, y), toScreen), 0), white.Uv.Centre, colour);
        brush.Quads.Add(
            white.Texture,
            Corner(box.Min.X, box.Max.Y, top),
            Corner(box.Max.X, box.Max.Y, top),
            Corner(box.Max.X, box.Min.Y, bottom),
            Corner(box.Min.X, box.Min.Y, bottom));

        var outerClip = brush.Quads.Clip;
        // The grid overhangs the box on all sides, so prints are cut at its edge and at any clip
        // already in force.
        brush.Quads.Clip = outerClip?.Intersect(Widget.ScreenRect) ?? Widget.ScreenRect;
        var colour = QuadList.Premultiply(brush.Tint.Fade(PrintOpacity));
        // The drift wraps after two spacings, 540 units, because rows alternate in tilt and
        // offset; wrapping after one would make the pattern jump. The start lies 810 to 270 units
        // before the corner, so no gap opens there.
        var first = box.Min + new Vector2((float)(GameTime.RealNow * DriftSpeed % (2 * Spacing)) - 3 * Spacing);
        var print = new Rect(new Vector2(-PrintSide / 2), new Vector2(PrintSide));
        for (var row = 0; first.Y + row * Spacing < box.Max.Y + PrintSide; row++)
        {
            var turn = Matrix3x2.CreateRotation(row % 2 == 0 ? 0.45f : -0.45f);
            for (var x = first.X + row % 2 * Spacing / 2; x < box.Max.X + PrintSide; x += Spacing)
            {
                turn.Translation = new Vector2(x, first.Y + row * Spacing);
                Shapes.PawPrint.Draw(brush.Quads, print, turn * toScreen, colour, brush.PixelsPerUnit);
            }
        }

        // Put back so that later drawing into the same quads is not cut to this widget.
        brush.Quads.Clip = outerClip;
    }
}
