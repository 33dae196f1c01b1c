using System.Collections.Concurrent;
using SkiaSharp;

namespace Vexmar.Game;

/// <summary>The pictures that stand for an environment on the stage list.</summary>
static class StageArt
{
    const int IconSide = 256;

    /// <summary>Bands start on whole multiples of this many rows, so that each paints its rows as the whole picture would.</summary>
    const int BandRows = 16;

    const int MostBands = 8;

    static readonly ModelView iconView = new() { Yaw = 0, Pitch = 22 };

    /// <summary>Each island's picture at full size, kept so that the stage list need not paint it while it opens.</summary>
    static readonly ConcurrentDictionary<(string Island, SceneryPalette Palette), Lazy<PackedPainting>> paintings = [];

    /// <summary>A little island with the environment's props on it.</summary>
    public static Sprite Icon(string island, SceneryPalette palette) =>
        Sprite.FromPixels(IconSide, PaintingOf(island, palette), (width, height) => Paint(island, palette, width, height));

    /// <summary>Paints every palette's icon ahead of need, in the buffers of <paramref name="pool"/>.</summary>
    public static void WarmUp(EnvironmentRecipe recipe, BufferPool pool)
    {
        foreach (var palette in recipe.Palettes)
            _ = PaintingOf(recipe.Island, palette, pool).Value;
    }

    static Lazy<PackedPainting> PaintingOf(string island, SceneryPalette palette, BufferPool? pool = null) =>
        paintings.GetOrAdd(
            (island, palette), key => new(() => new(IconSide, IconSide, Paint(key.Island, key.Palette, IconSide, IconSide, pool))));

    static byte[] Paint(string island, SceneryPalette palette, int width, int height, BufferPool? pool = null) =>
        ModelPainter.Paint(palette.MeshOf(palette.PropFor(island)), null, width, height, iconView, pool);

    /// <summary>Rolling land under the palette's sky.</summary>
    public static Sprite Background(SceneryPalette palette) =>
        Sprite.Painted(new Vector2(900, 400), canvas => InBands(canvas, band => PaintLandscape(band, palette)));

    static void PaintLandscape(SKCanvas canvas, SceneryPalette palette)
    {
        Fill("M0 0H900V400H0Z", palette.Sky, palette["haze"]);
        Fill("M90 120a34 34 0 0 1 50-34a46 46 0 0 1 88 6a28 28 0 0 1 22 28Z", palette["cloud"], palette["cloud"]);
        Fill("M620 90a28 28 0 0 1 42-28a38 38 0 0 1 72 4a24 24 0 0 1 20 24Z", palette["cloud"], palette["cloud"]);
        Fill("M0 230Q150 140 330 215T640 200T900 210V400H0Z", palette["far"], palette["near"]);
        Fill("M0 300Q220 230 450 290T900 270V400H0Z", palette["ground"], palette["groundDark"]);

        void Fill(string outline, Colour top, Colour bottom)
        {
            using var shape = Painting.Shape(outline);
            canvas.Fill(shape, top, bottom);
        }
    }

    /// <summary>
    /// The landscape spans a wide window, the largest picture that the stage list opens with, so its rows are painted in bands
    /// on all cores and then laid on the canvas together.
    /// </summary>
    static void InBands(SKCanvas canvas, Action<SKCanvas> paint)
    {
        var whole = canvas.DeviceClipBounds;
        var bands = Math.Min(Environment.ProcessorCount, MostBands);
        if (canvas.SaveCount > 1 || bands == 1 || whole.Left != 0 || whole.Top != 0)
        {
            paint(canvas);
            return;
        }

        var matrix = canvas.TotalMatrix;
        var rows = (whole.Height / bands + BandRows) / BandRows * BandRows;
        var parts = new SKBitmap[(whole.Height + rows - 1) / rows];
        Parallel.For(0, parts.Length, band =>
        {
            var height = Math.Min(rows, whole.Height - band * rows);
            parts[band] = new SKBitmap(new SKImageInfo(whole.Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var part = new SKCanvas(parts[band]);
            part.Clear();
            part.SetMatrix(SKMatrix.CreateTranslation(0, -band * rows).PreConcat(matrix));
            paint(part);
        });

        canvas.Save();
        canvas.ResetMatrix();
        foreach (var (band, part) in parts.Index())
        {
            using (part)
            using (var image = SKImage.FromBitmap(part))
                canvas.DrawImage(image, 0, band * rows, SKSamplingOptions.Default);
        }

        canvas.Restore();
    }
}
