using SkiaSharp;

namespace Vexmar.Engine;

/// <summary>Shared textures that sprites and glyphs are painted into, so that a screen needs few draw calls.</summary>
sealed class Atlas(int side)
{
    const int StepsPerDoubling = 4, UsualPages = 3;

    readonly List<AtlasPage> pages = [];
    readonly List<(AtlasPage Page, Int2 Corner, int Width, int Height, Action<SKCanvas> Paint)> waiting = [];
    bool together;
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

    /// <summary>Keeps room for a picture and paints it there, at once or, inside <see cref="PaintTogether"/>, when that ends.</summary>
    public AtlasRegion Add(int width, int height, Action<SKCanvas> paint)
    {
        for (var i = 0; ; i++)
        {
            if (i == pages.Count)
                pages.Add(new AtlasPage(side));
            pagesInUse = Math.Max(pagesInUse, i + 1);
            if (pages[i].TryReserve(width, height) is not { } corner)
                continue;

            if (together)
            {
                waiting.Add((pages[i], corner, width, height, paint));
            }
            else
            {
                pages[i].Fill(AtlasPage.Paint(corner, width, height, paint));
            }

            return pages[i].RegionAt(corner, width, height);
        }
    }

    /// <summary>
    /// Runs <paramref name="draw"/>, then paints every picture that it added side by side on all cores, rather than one after
    /// another as it met them: a screen opening with many new pictures waits for the slowest, not for them all. Their painting
    /// must be safe from any thread.
    /// </summary>
    public void PaintTogether(Action draw)
    {
        together = true;
        try
        {
            draw();
        }
        finally
        {
            together = false;
            if (waiting.Count > 0)
                PaintWaiting();
        }
    }

    void PaintWaiting()
    {
        try
        {
            var patches = new TexturePatch[waiting.Count];
            if (waiting.Count == 1)
                patches[0] = Paint(waiting[0]);
            else
                Parallel.For(0, waiting.Count, i => patches[i] = Paint(waiting[i]));
            for (var i = 0; i < waiting.Count; i++)
                waiting[i].Page.Fill(patches[i]);
        }
        finally
        {
            waiting.Clear();
        }
    }

    static TexturePatch Paint((AtlasPage Page, Int2 Corner, int Width, int Height, Action<SKCanvas> Paint) picture) =>
        AtlasPage.Paint(picture.Corner, picture.Width, picture.Height, picture.Paint);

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
