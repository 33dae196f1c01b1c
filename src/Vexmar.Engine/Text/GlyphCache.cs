using SkiaSharp;

namespace Vexmar.Engine;

/// <summary>White pictures of glyphs, each painted once into the UI's atlas.</summary>
static class GlyphCache
{
    /// <summary>Small glyphs are painted larger than they show, which keeps them crisp wherever they fall between pixels.</summary>
    const float SmallEm = 48, SmallOversampling = 1.6f;

    const float LargestEm = 400, Slant = 0.2f;

    static readonly Dictionary<Key, Picture> pictures = [];
    static int generation;

    /// <summary>The glyph for an em of <paramref name="emPixels"/>, swollen all round and smeared downwards by so many ems.</summary>
    public static Picture Get(in Glyph glyph, float emPixels, float swell, float drop, bool italic)
    {
        if (generation != Atlas.Screen.Generation)
        {
            generation = Atlas.Screen.Generation;
            pictures.Clear();
        }

        var rung = Atlas.RungOf(emPixels < SmallEm ? emPixels * SmallOversampling : MathF.Min(emPixels, LargestEm));
        var key = new Key(glyph.Face, glyph.Id, rung, swell, drop, italic);
        if (!pictures.TryGetValue(key, out var picture))
            pictures[key] = picture = Paint(key);
        return picture;
    }

    static Picture Paint(Key key)
    {
        var em = Atlas.SizeOf(key.Rung);
        var path = key.Face.Outline(key.Id, em);
        if (path.IsEmpty)
        {
            path.Dispose();
            return default;
        }

        if (key.Italic)
            path.Transform(SKMatrix.CreateSkew(-Slant, 0));
        var reach = SKRect.Inflate(path.Bounds, key.Swell * em + 1, key.Swell * em + 1);
        var bounds = SKRectI.Ceiling(reach with { Bottom = reach.Bottom + key.Drop * em }, outwards: true);
        // The atlas may paint it later, on another thread, so the outline goes with it.
        var region = Atlas.Screen.Add(bounds.Width, bounds.Height, canvas =>
        {
            using var outline = path;
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var edge = fill.Clone();
            (edge.Style, edge.StrokeWidth, edge.StrokeJoin) = (SKPaintStyle.Stroke, 2 * key.Swell * em, SKStrokeJoin.Round);
            canvas.Translate(-bounds.Left, -bounds.Top);
            for (var pass = key.Drop > 0 ? 2 : 1; pass > 0; pass--)
            {
                canvas.DrawPath(path, fill);
                if (key.Swell > 0)
                    canvas.DrawPath(path, edge);
                canvas.Translate(0, key.Drop * em);
            }
        });
        return new Picture(region, new Rect(bounds.Left / em, -bounds.Bottom / em, bounds.Width / em, bounds.Height / em));
    }

    /// <summary><paramref name="Box"/> is in ems from the pen with y up, and empty for a glyph with no ink.</summary>
    public readonly record struct Picture(AtlasRegion Region, Rect Box);

    readonly record struct Key(FontFace Face, ushort Id, int Rung, float Swell, float Drop, bool Italic);
}
