using SkiaSharp;

namespace Vexmar.Game;

/// <summary>The few strokes that the theme's shapes are painted with. Y is down.</summary>
static class Painting
{
    public static SKPath Rounded(float left, float top, float right, float bottom, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path.Detach();
    }

    /// <summary>A shape in the notation of SVG paths.</summary>
    public static SKPath Shape(string outline) => SKPath.ParseSvgPathData(outline);

    extension(SKCanvas canvas)
    {
        /// <summary>Fills a shape, swollen all round by <paramref name="swell"/>.</summary>
        public void Fill(SKPath shape, Colour colour, float swell = 0) => canvas.Fill(shape, colour, colour, swell);

        public void Fill(SKPath shape, Colour top, Colour bottom, float swell = 0)
        {
            var bounds = shape.TightBounds;
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [ToSkia(top), ToSkia(bottom)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true, StrokeWidth = 2 * swell, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(shape, paint);
            paint.IsStroke = true;
            if (swell > 0)
                canvas.DrawPath(shape, paint);
        }

        /// <summary>Fills a shape with white that fades out towards <paramref name="radius"/>.</summary>
        public void FillFading(SKPath shape, SKPoint centre, float radius)
        {
            SKColor[] steps = [SKColors.White, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(50), SKColors.White.WithAlpha(0)];
            using var shader = SKShader.CreateRadialGradient(centre, radius, steps, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawPath(shape, paint);
        }

        /// <summary>Paints with the canvas moved and turned, and puts it back.</summary>
        public void Moved(float x, float y, Action paint, float degrees = 0)
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(degrees);
            paint();
            canvas.Restore();
        }
    }

    static SKColor ToSkia(Colour colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);
}
