using SkiaSharp;

namespace Vexmar.Engine;

/// <summary>Shared textures that sprites and glyphs are painted into, so that a screen needs few draw calls.</summary>
sealed class Atlas(int side)
{
    const int StepsPerDoubling = 4, UsualPages = 3;

    readonly List<AtlasPage> pages = [];
    int pagesInUse, pageBudget = UsualPages;
    bool justEmptied;

    /// <summary>For the UI. It may be emptied between frames, so a region of it lasts as long as its <see cref="Generation"/>.</summary>
    public static Atlas Screen { get; } = new(2048);

    /// <summary>For the world, whose pictures do not depend on the window. Never emptied.</summary>
    public static Atlas Lasting { get; } = new(1024);

    public int Generation { get; private set; }

    public int LargestPicture => side - 2 * AtlasPage.Gutter;

    /// <summary>The rung at or above a size. Pictures come in a ladder of sizes, so that resizing the window asks for few.</summary>
    public static int RungOf(float size) => (int)MathF.Ceiling(MathF.Log2(MathF.Max(size, 1e-3f)) * StepsPerDoubling - 0.01f);

    public static float SizeOf(int rung) => MathF.Pow(2, (float)rung / StepsPerDoubling);

    public static SKBitmap NewPicture(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public AtlasRegion Add(int width, int height, Action<SKCanvas> paint)
    {
        using var picture = NewPicture(width, height);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear();
            paint(canvas);
        }

        for (var i = 0; ; i++)
        {
            if (i == pages.Count)
                pages.Add(new AtlasPage(side));
            pagesInUse = Math.Max(pagesInUse, i + 1);
            if (pages[i].TryAdd(picture) is { } region)
                return region;
        }
    }

    /// <summary>Between frames: starts afresh on the same textures once old window sizes and closed screens fill them.</summary>
    public void Tidy()
    {
        // A screen that alone needs more than the budget must not be painted anew every frame.
        if (justEmptied)
            pageBudget = Math.Max(UsualPages, pagesInUse * 2);

        justEmptied = pagesInUse > pageBudget;
        if (!justEmptied)
            return;

        pages.ForEach(page => page.Clear());
        pagesInUse = 0;
        Generation++;
    }
}
