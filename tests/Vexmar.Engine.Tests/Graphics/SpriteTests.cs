/*
 * Checks when sprites are painted, at what size, and where their pixels land in the atlas. The
 * paint callbacks record each call, so a test can tell a reused picture from a new one. Pixels are
 * read back through HostCopy, which applies the texture's pending patches to a copy of its own,
 * much as a host would. Several tests share the static Atlas.Screen, so they look only at their
 * own regions.
 */
using SkiaSharp;

namespace Vexmar.Engine.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void A_sprite_is_painted_when_first_needed_and_once_for_each_density()
    {
        List<int> widths = [];
        var sprite = Sprite.FromPixels(new Vector2(100), (width, height) =>
        {
            widths.Add(width);
            return new byte[width * height * 4];
        });

        // The sprite is 100 units wide, so 0.5 paints 50 pixels. The repeat and 0.49 are served by
        // that picture, and only 1 needs another.
        foreach (var density in new[] { 0.5f, 0.5f, 0.49f, 1 })
            sprite.Resolve(density);

        Assert.Equal([50, 100], widths);
    }

    [Fact]
    public void A_sprite_too_wide_for_the_atlas_keeps_its_shape()
    {
        List<(int, int)> sizes = [];
        var sprite = Sprite.FromPixels(new Vector2(900, 400), (width, height) =>
        {
            sizes.Add((width, height));
            return new byte[width * height * 4];
        });

        // At this density the width would be 3600 pixels. Both sides must shrink together to fit
        // the page, or the ratio of 900 to 400 is lost.
        sprite.Resolve(4);

        var (width, height) = Assert.Single(sizes);
        Assert.True(width <= 2048, $"{width} px is wider than a page");
        Assert.Equal(900 / 400f, width / (float)height, 0.01f);
    }

    [Fact]
    public void A_painting_made_ahead_serves_smaller_sizes_and_larger_ones_are_painted_anew()
    {
        List<int> painted = [];
        // The prepared painting is blue and the callback paints red, so the colour shows which of
        // them was used.
        var ahead = new Lazy<PackedPainting>(() => new(64, 64, Solid(64, [0, 0, 255, 255])));
        var sprite = Sprite.FromPixels(64, ahead, (width, height) =>
        {
            painted.Add(width);
            return Solid(width, [255, 0, 0, 255]);
        });

        Assert.Equal([0, 0, 255, 255], MiddleOf(sprite.Resolve(0.5f)));
        Assert.Empty(painted);
        // A density of 2 asks for 128 pixels, more than the 64 prepared, so the callback runs.
        Assert.Equal([255, 0, 0, 255], MiddleOf(sprite.Resolve(2)));
        Assert.Equal([128], painted);
    }

    [Fact]
    public void Resizing_for_ever_reuses_the_textures_and_keeps_pictures_right()
    {
        // This picture is not resolved again during the loop, yet its pixels must survive the
        // reuse of space around it.
        var lasting = Filled(SKColors.Blue).AtResolution(16);
        var red = Filled(SKColors.Red);
        HashSet<Texture> textures = [];
        for (var frame = 0; frame < 60; frame++)
        {
            Atlas.Screen.Tidy();
            // A new sprite 900 pixels wide in each frame soon fills a page, so the space of
            // earlier ones has to be used again.
            textures.Add(Filled(SKColors.Lime).Resolve(9).Texture);
            Assert.Equal([255, 0, 0, 255], MiddleOf(red.Resolve(1)));
        }

        // More than one texture shows that a page did fill up, and at most four in 60 frames shows
        // that pages are reused.
        Assert.InRange(textures.Count, 2, 4);
        Assert.Equal([0, 0, 255, 255], MiddleOf(lasting));
    }

    [Fact]
    public void Pictures_met_while_painting_together_are_painted_once_it_ends_each_in_its_own_place()
    {
        SKColor[] colours = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Magenta, SKColors.Cyan];
        var painted = 0;
        var sprites = colours.Select(colour => Sprite.Painted(new Vector2(40), canvas =>
        {
            Interlocked.Increment(ref painted);
            canvas.Clear(colour);
        })).ToArray();
        AtlasRegion[] regions = [];

        Atlas.Screen.PaintTogether(() =>
        {
            // Regions are handed out at once, while the painting itself waits until the action
            // returns.
            regions = [.. sprites.Select(sprite => sprite.Resolve(1))];
            Assert.Equal(0, painted);
        });

        var expected = colours.Select(colour => new byte[] { colour.Red, colour.Green, colour.Blue, 255 }).ToList();
        Assert.Equal(expected, regions.Select(MiddleOf));
        // The pixel just left of each picture must have the picture's own colour, so that sampling
        // at the edge does not pick up a neighbour.
        Assert.Equal(expected, regions.Select(region => PixelAt(region, new Vector2(-1, region.Uv.Size.Y * region.Texture.Height / 2))));
    }

    [Fact]
    public void An_atlas_page_is_not_kept_in_main_memory()
    {
        const int side = 2048;
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var atlas = new Atlas(side);
        atlas.Add(10, 10, canvas => canvas.Clear(SKColors.Red));

        var held = GC.GetTotalMemory(forceFullCollection: true) - before;
        // The atlas must still be alive when memory is read, or the check would prove nothing. The
        // limit is a sixteenth of the page's 16,777,216 bytes.
        GC.KeepAlive(atlas);
        Assert.True(held < side * side * 4 / 16, $"{held} bytes stay in main memory for one small picture.");
    }

    [Theory]
    [InlineData(400, 200, 20)]
    [InlineData(400, 20, 10)]
    public void Corners_keep_their_shape_however_the_box_stretches(float width, float height, float corner)
    {
        var quads = new QuadList();
        // Two borders of 20 fit in a height of 200, but not in one of 20, where each corner
        // shrinks to 10 in both directions.
        Filled(SKColors.Red, new SpriteBorder(20)).Draw(quads, new Rect(0, 0, width, height), Matrix3x2.Identity, uint.MaxValue, 1);

        // Four vertices make a quad, and the third lies opposite the first. Index 2 is therefore
        // the inner corner of the top left piece, and ^2 the far corner of the last.
        Assert.Equal(new Vector3(0, height, 0), quads.Vertices[0].Position);
        Assert.Equal(new Vector3(corner, height - corner, 0), quads.Vertices[2].Position);
        Assert.Equal(new Vector3(width, 0, 0), quads.Vertices[^2].Position);
    }

    static Sprite Filled(SKColor colour, SpriteBorder border = default) =>
        Sprite.Painted(new Vector2(100), canvas => canvas.Clear(colour), border);

    static byte[] Solid(int side, byte[] pixel) => [.. Enumerable.Repeat(pixel, side * side).SelectMany(bytes => bytes)];

    /// <summary>
    /// Both axes are scaled by the texture's width, which relies on pages being square.
    /// </summary>
    static byte[] MiddleOf(AtlasRegion region) => PixelAt(region, region.Uv.Size / 2 * region.Texture.Width);

    /// <summary>As the host has it, so many pixels right of and below the picture's top left corner.</summary>
    static byte[] PixelAt(AtlasRegion region, Vector2 offset)
    {
        var (texture, pixel) = (region.Texture, region.Uv.Min * region.Texture.Width + offset);
        return HostCopy.Of(texture).AsSpan(((int)pixel.Y * texture.Width + (int)pixel.X) * 4, 4).ToArray();
    }
}
