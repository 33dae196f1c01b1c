using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Vexmar.Engine;

/// <summary>A picture with a size in canvas units. It becomes pixels only when first drawn, as sharp as the window needs.</summary>
public sealed partial class Sprite
{
    /// <summary>SVG files are drawn on a square of this side.</summary>
    public const float SvgSide = 128;

    static readonly Dictionary<string, Sprite> svgs = [];

    /// <summary>Each SVG file's drawing, read once on whichever thread first needs it.</summary>
    static readonly ConcurrentDictionary<string, Lazy<SKPicture>> drawings = [];

    /// <summary>Paints over (0, 0) to <see cref="Size"/>, told how many pixels that will be.</summary>
    readonly Action<SKCanvas, Int2> paint;

    readonly Dictionary<int, (AtlasRegion Region, int Generation)> onScreen = [];
    readonly Dictionary<int, AtlasRegion> lasting = [];

    Sprite(Vector2 size, SpriteBorder border, Action<SKCanvas, Int2> paint) => (Size, Border, this.paint) = (size, border, paint);

    /// <summary>For plain colours.</summary>
    public static Sprite White { get; } = Painted(new Vector2(4), canvas => canvas.Clear(SKColors.White), new SpriteBorder(1));

    public Vector2 Size { get; }

    public SpriteBorder Border { get; }

    /// <summary>The same picture without its colours, for things that cannot be used.</summary>
    public Sprite Grey =>
        field ??= Recoloured([.28f, .52f, .1f, 0, 0, .28f, .52f, .1f, 0, .01f, .28f, .52f, .1f, 0, .09f, 0, 0, 0, 1, 0]);

    /// <summary>Its shape in plain white, to be tinted.</summary>
    public Sprite Silhouette => field ??= Recoloured([0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0]);

    /// <summary>A sprite that <paramref name="paint"/> draws in design units, with y down.</summary>
    public static Sprite Painted(Vector2 size, Action<SKCanvas> paint, SpriteBorder border = default) =>
        new(size, border, (canvas, _) => paint(canvas));

    /// <summary>The one sprite of an SVG file under data/. The file is read when it is first drawn.</summary>
    public static Sprite FromSvg(string path)
    {
        if (!svgs.TryGetValue(path, out var sprite))
        {
            var drawing = DrawingOf(path);
            svgs[path] = sprite = Painted(new Vector2(SvgSide), canvas => canvas.DrawPicture(drawing.Value));
        }

        return sprite;
    }

    /// <summary>Reads SVG files ahead of their first drawing, so that a screen full of new icons need not. Safe from any thread.</summary>
    public static void ReadAhead(IEnumerable<string> svgPaths)
    {
        foreach (var path in svgPaths)
            _ = DrawingOf(path).Value;
    }

    /// <summary>A sprite from a callback that, given a width and height, returns premultiplied RGBA with the top row first.</summary>
    public static Sprite FromPixels(Vector2 size, Func<int, int, byte[]> render) =>
        new(size, default, (canvas, pixels) =>
        {
            var format = new SKImageInfo(pixels.X, pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var image = SKImage.FromPixelCopy(format, render(pixels.X, pixels.Y));
            canvas.DrawImage(image, SKRect.Create(size.X, size.Y), SKSamplingOptions.Default);
        });

    /// <summary>
    /// A square sprite from <paramref name="render"/>, whose painting at <paramref name="side"/> pixels may be made ahead on any
    /// thread: smaller sizes shrink it, larger ones are painted anew.
    /// </summary>
    public static Sprite FromPixels(int side, Lazy<PackedPainting> painting, Func<int, int, byte[]> render) =>
        FromPixels(new Vector2(side), (width, height) => width > side || height > side ? render(width, height) : painting.Value.ShrunkTo(width, height));

    /// <summary>Paints it as a part of another picture, as sharp as that one.</summary>
    public void PaintOn(SKCanvas canvas, SKRect place)
    {
        var pixels = canvas.TotalMatrix.MapRect(place).Size;
        canvas.Save();
        canvas.Translate(place.Location);
        canvas.Scale(place.Width / Size.X, place.Height / Size.Y);
        paint(canvas, new Int2((int)MathF.Ceiling(pixels.Width), (int)MathF.Ceiling(pixels.Height)));
        canvas.Restore();
    }

    /// <summary>The picture with at least this many pixels to a design unit. Ask again every frame.</summary>
    public AtlasRegion Resolve(float pixelsPerUnit)
    {
        var rung = Atlas.RungOf(pixelsPerUnit);
        if (!onScreen.TryGetValue(rung, out var known) || known.Generation != Atlas.Screen.Generation)
            onScreen[rung] = known = (Rasterise(Atlas.Screen, Atlas.SizeOf(rung)), Atlas.Screen.Generation);
        return known.Region;
    }

    /// <summary>The picture at a fixed width in pixels, whatever the window. The region may be kept.</summary>
    public AtlasRegion AtResolution(int width)
    {
        if (!lasting.TryGetValue(width, out var region))
            lasting[width] = region = Rasterise(Atlas.Lasting, width / Size.X);
        return region;
    }

    static Lazy<SKPicture> DrawingOf(string path) => drawings.GetOrAdd(path, key => new(() => ReadSvg(key)));

    /// <summary>
    /// The file's drawing alone: the document it was read from, its styles and its model take several times the memory, and a
    /// sprite never looks at them again.
    /// </summary>
    static SKPicture ReadSvg(string path)
    {
        using var svg = new SKSvg();
        if (svg.FromSvg(Content.ReadText(path)) is not { } read)
            throw new ContentException(path, "this is not an SVG picture");

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(read.CullRect).DrawPicture(read);
        return recorder.EndRecording();
    }

    AtlasRegion Rasterise(Atlas atlas, float pixelsPerUnit)
    {
        // A picture too large for the atlas keeps its shape, at the density the atlas allows.
        var scale = MathF.Min(pixelsPerUnit, atlas.LargestPicture / MathF.Max(Size.X, Size.Y));
        var wanted = Vector2.Clamp(Vector2.Round(Size * scale), Vector2.One, new Vector2(atlas.LargestPicture));
        var pixels = new Int2((int)wanted.X, (int)wanted.Y);
        return atlas.Add(pixels.X, pixels.Y, canvas =>
        {
            canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
            paint(canvas, pixels);
        });
    }

    /// <summary>Each row of <paramref name="mix"/> makes one channel from red, green, blue, opacity and 1.</summary>
    Sprite Recoloured(float[] mix) =>
        new(Size, Border, (canvas, pixels) =>
        {
            using var filter = SKColorFilter.CreateColorMatrix(mix);
            using var layer = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(layer);
            paint(canvas, pixels);
            canvas.Restore();
        });
}
