using SkiaSharp;
using static Vexmar.Game.Painting;

namespace Vexmar.Game;

/// <summary>The game's name in fat, tumbling letters.</summary>
public static class Logo
{
    const float Width = 1000, Height = 320, Baseline = 222, Fatness = 10, Depth = 21, Outline = 13, Rim = 11, Gap = 30;

    /// <summary>Each letter's size, its tilt in degrees, and how far it is lifted.</summary>
    static readonly (string Letter, float Size, float Tilt, float Lift)[] letters =
        [("V", 232, -8, -14), ("E", 182, -5, 4), ("X", 182, 3, 18), ("M", 182, -2, 20), ("A", 182, 5, 8), ("R", 206, 8, -12)];

    public static Sprite Sprite { get; } = Sprite.Painted(new Vector2(Width, Height), Paint);

    static void Paint(SKCanvas canvas)
    {
        // The atlas may paint the logo at two sizes at once, on two threads, and the fonts serve one at a time.
        SKPath[] shapes;
        lock (letters)
            shapes = [.. letters.Select(letter => Fonts.Outline(letter.Letter, letter.Size))];
        var length = shapes.Sum(shape => shape.TightBounds.Width) + Gap * (shapes.Length - 1);

        // The system decides the font, and so how wide the word comes out.
        canvas.Translate(Width / 2, Baseline);
        canvas.Scale(MathF.Min(1, Width / (length + 2 * (Fatness + Outline + Rim) + Gap)));

        Layer(Depth + 10, shape => canvas.Fill(shape, Palette.Ink, Fatness + Outline + Rim));
        Extruded(shape => canvas.Fill(shape, Colour.White, Fatness + Outline + Rim));
        Extruded(shape => canvas.Fill(shape, Palette.Ink, Fatness + Outline));
        Extruded(shape => canvas.Fill(shape, Tone.Buy.Lip, Fatness));
        Layer(0, shape => canvas.Fill(shape, Palette.Paper, Tone.Buy.Top, Fatness));
        Layer(4, shape => canvas.Fill(shape, Tone.Buy.Top, Tone.Buy.Bottom, Fatness - 3));

        void Extruded(Action<SKPath> paint)
        {
            for (var down = Depth; down >= 0; down -= Depth / 3)
                Layer(down, paint);
        }

        void Layer(float down, Action<SKPath> paint)
        {
            var left = -length / 2;
            foreach (var (shape, letter) in shapes.Zip(letters))
            {
                var bounds = shape.TightBounds;
                var middle = left + bounds.Width / 2;
                canvas.Moved(middle, down - letter.Lift, () => canvas.Moved(-bounds.MidX, 0, () => paint(shape)), letter.Tilt);
                left += bounds.Width + Gap;
            }
        }
    }
}
