/*
 * Draws small scenes through the engine's own window and checks single pixels of the result. Each
 * test passes Draw a callback that fills a WorldView; the Painter runs it while the host steps one
 * frame, and the captured picture comes back for PixelOf and AssertPixels to read. The
 * constructor's camera sets the scale that turns world positions into the pixel numbers in the
 * tests, with y counted upwards: a thing at (3, -3) is looked for at pixel (80, 20).
 */
using SkiaSharp;

namespace Vexmar.Desktop.Tests;

public sealed class DrawingTests : WindowTest
{
    static readonly Colour red = new(1, 0, 0), green = new(0, 1, 0), blue = new(0, 0, 1), sky = Colour.Black;

    readonly Painter painter = Scene.Add("Painter", new Painter());

    // The camera looks along +z at a field ten units square, so a unit is ten pixels and the origin is pixel (50, 50).
    public DrawingTests() => Scene.Add("Camera", new Camera { OrthographicSize = 5, Background = sky }).Object.Position = new(0, 0, -10);

    [Fact]
    public void Meshes_stand_where_the_engine_puts_them_and_show_only_their_fronts()
    {
        var picture = Draw(view =>
        {
            view.Meshes.Add(new(Square(red), Unlit(), At(3, 3, 0)));
            // Added after the red square but one unit further away, so red at (80, 80) shows that
            // depth decides and not the order of adding.
            view.Meshes.Add(new(Square(green), Unlit(), At(3, 3, 1)));
            // Half a turn shows the camera this square's back, which must not be drawn: (20, 80)
            // stays sky.
            view.Meshes.Add(new(Square(green), Unlit(), Matrix4x4.CreateRotationY(MathF.PI) * At(-3, 3, 0)));
            // Mirroring reverses the winding of the corners, yet this is still a front and must
            // show. A renderer that culls by winding has to allow for the negative scale.
            view.Meshes.Add(new(Square(blue), Unlit(), Matrix4x4.CreateScale(-1, 1, 1) * At(-3, -3, 0)));
            // Each corner follows bone 1, which moves it three down, so the square appears at (80,
            // 20) and its unposed place at (80, 50) stays empty.
            view.Meshes.Add(new(Square(green, bone: 1), Unlit(), At(3, 0, 0), [At(0, 0, 0), At(0, -3, 0)]));
            // The corners come after 70,000 unused vertices, past what a 16-bit index can reach
            // (65,535). Cut to 16 bits, index 70,000 would become 4,464, a spare vertex at the
            // origin, and no square would show.
            view.Meshes.Add(new(Square(red, spareVertices: 70_000), Unlit(), At(0, 0, 0)));
        });

        AssertPixels(picture, (80, 80, red), (20, 80, sky), (20, 20, blue), (80, 20, green), (80, 50, sky), (50, 50, red));
    }

    [Fact]
    public void The_sun_is_warm_from_the_upper_left_and_the_shade_is_cool()
    {
        var grey = new Colour(0.5f, 0.5f, 0.5f);
        var picture = Draw(view =>
        {
            view.Meshes.Add(new(Square(grey, normal: -Vector3.UnitX + Vector3.UnitY), new Material(), At(-3, 0, 0)));
            view.Meshes.Add(new(Square(grey, normal: Vector3.UnitX), new Material(), At(3, 0, 0)));
        });

        // Lighting multiplies the paint: grey 0.5 becomes about (0.53, 0.515, 0.485) on the side
        // turned to the sun and (0.30, 0.29, 0.38) on the side turned away.
        AssertPixels(picture, (20, 50, grey * new Colour(1.06f, 1.03f, 0.97f)), (80, 50, grey * new Colour(0.60f, 0.58f, 0.76f)));
    }

    [Theory]
    [InlineData(Finish.Silver)]
    [InlineData(Finish.Gold)]
    [InlineData(Finish.Crystal)]
    [InlineData(Finish.Galaxy)]
    public void A_finish_leaves_the_paint_facing_the_eye_shows_along_the_outline_and_spares_the_eyes(Finish finish)
    {
        // At right angles to the line of sight, as normals are along the outline of a rounded
        // body, so a flat square can stand in for an edge.
        var sideways = -Vector3.UnitX + Vector3.UnitY;
        var picture = Draw(view =>
        {
            view.Meshes.Add(new(Square(green), new Material(), At(-3, 3, 0)));
            view.Meshes.Add(new(Square(green), new Material { Finish = finish }, At(0, 3, 0)));
            // Zero alpha in the vertex colour does not hide the square here. It marks paint that
            // the finish must leave alone, so (80, 80) has to match the matte square.
            view.Meshes.Add(new(Square(green.Fade(0)), new Material { Finish = finish }, At(3, 3, 0)));
            view.Meshes.Add(new(Square(green, normal: sideways), new Material(), At(-3, -3, 0)));
            view.Meshes.Add(new(Square(green, normal: sideways), new Material { Finish = finish }, At(3, -3, 0)));
            // The flash wins over paint, finish and sheen alike: the centre must be pure red.
            view.Meshes.Add(new(Square(green), new Material { Finish = finish, Sheen = 0.5f, Flash = red }, At(0, 0, 0)));
        });

        // The plain square is measured in the same picture, so the comparison holds whatever the
        // lighting does to the paint.
        var (matte, facing) = (PixelOf(picture, 20, 80), PixelOf(picture, 50, 80));
        // Where the body faces the eye the finish is no more than a glint: the species keeps its own colours there.
        Assert.True(
            MathF.Max(MathF.Abs(facing.R - matte.R), MathF.Max(MathF.Abs(facing.G - matte.G), MathF.Abs(facing.B - matte.B))) < 0.08f,
            $"Saw {facing} where the plain paint is {matte}.");
        var (matteOutline, outline) = (PixelOf(picture, 20, 20), PixelOf(picture, 80, 20));
        // Green is left out because the paint is green already; a finish shows itself by the red
        // and blue it changes.
        Assert.True(MathF.Abs(outline.R - matteOutline.R) + MathF.Abs(outline.B - matteOutline.B) > 0.3f, $"Saw {outline}.");
        AssertPixels(picture, (80, 80, matte), (50, 50, red));
    }

    [Fact]
    public void See_through_things_blend_far_to_near_and_hide_behind_solid_ones()
    {
        var picture = Draw(view =>
        {
            // The nearer square is added first on purpose. Blue over black gives (0, 0, 0.5), then
            // red over that gives (0.5, 0, 0.25); blending in the order of adding would give
            // (0.25, 0, 0.5).
            view.Meshes.Add(new(Square(red), Unlit(opacity: 0.5f), At(0, 0, 0)));
            view.Meshes.Add(new(Square(blue), Unlit(opacity: 0.5f), At(0, 0, 1)));
            view.Meshes.Add(new(Square(red), Unlit(), At(3, 0, 0)));
            view.Meshes.Add(new(Square(red), Unlit(), At(-3, 0, 0)));
            // One unit behind the solid red square, so it must not show through at (80, 50).
            AddQuad(view.Sprites, Texture.White, new Vector3(3, 0, 1), QuadList.Premultiply(green));
            // At the same depth as the solid square, a ground mark must still pass the depth test.
            // Being a glow it adds to the red beneath, giving yellow (1, 1, 0).
            AddQuad(view.GroundMarks, Texture.White, new Vector3(-3, 0, 0), QuadList.Premultiply(green, glows: true));
        });

        AssertPixels(picture, (50, 50, new Colour(0.5f, 0, 0.25f)), (80, 50, red), (20, 50, new Colour(1, 1, 0)));
    }

    [Fact]
    public void Quads_are_clipped_follow_their_texture_and_may_be_very_many()
    {
        var texture = new PixelTexture(1, 2);
        void Paint(WorldView view)
        {
            // These lie far outside the view and only take up room: 20,000 quads have 80,000
            // corners, more than 16-bit indices can number, and the quads added after them must
            // still come out right.
            for (var i = 0; i < 20_000; i++)
                AddQuad(view.Sprites, Texture.White, new Vector3(100), 0);
            AddQuad(view.Sprites, Texture.White, new Vector3(-3, 0, 0), blue.Packed);
            AddQuad(view.Sprites, texture, new Vector3(3, 0, 0), Colour.White.Packed);
            // The clip's y counts upwards too. The red quad covers rows 40 to 60, and only the
            // part from 50 up may show.
            view.Sprites.Clip = new Rect(0, 50, Side, 50);
            AddQuad(view.Sprites, Texture.White, Vector3.Zero, red.Packed);
        }

        AssertPixels(Draw(Paint), (20, 50, blue), (50, 55, red), (50, 45, sky), (80, 42, sky));

        // Byte 4 starts the second row, as a row is one pixel of four bytes. That row is the lower
        // half of the quad, so (80, 42) turns green while (80, 58) stays sky.
        BitConverter.TryWriteBytes(texture.Pixels.AsSpan(4), green.Packed);
        texture.MarkChanged(top: 1, rows: 1);
        AssertPixels(Draw(Paint), (80, 42, green), (80, 58, sky));
    }

    [Fact]
    public void Pictures_added_to_an_atlas_frame_after_frame_are_drawn_from_the_copy_on_the_gpu_alone()
    {
        Sprite Solid(SKColor colour) => Sprite.Painted(new Vector2(8), canvas => canvas.Clear(colour));
        var (left, right) = (Solid(SKColors.Red), Solid(SKColors.Blue));
        List<AtlasRegion> drawn = [];
        void Paint(WorldView view, params (Sprite Sprite, float X)[] pictures)
        {
            foreach (var (sprite, x) in pictures)
            {
                drawn.Add(sprite.Resolve(1));
                view.Sprites.Add(drawn[^1].Texture, drawn[^1].Uv, new Vector3(x, 0, 0), Vector3.UnitX, Vector3.UnitY, uint.MaxValue);
            }
        }

        AssertPixels(Draw(view => Paint(view, (left, -3))), (20, 50, red), (80, 50, sky));
        // The left picture was added to the atlas a frame earlier and must still show after the
        // right one joins it.
        AssertPixels(Draw(view => Paint(view, (left, -3), (right, 3))), (20, 50, red), (80, 50, blue));

        Assert.All(drawn, region => Assert.IsType<PatchedTexture>(region.Texture));
        // No patches are left to take, so drawing has already consumed those that carried the
        // pictures.
        Assert.Empty(((PatchedTexture)drawn[^1].Texture).TakePatches());
    }

    static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    static Material Unlit(float opacity = 1) => new() { Finish = Finish.Unlit, Tint = Colour.White.Fade(opacity) };

    /// <summary>Two units across, facing the camera.</summary>
    static Mesh Square(Colour colour, int bone = 0, Vector3? normal = null, int spareVertices = 0)
    {
        // The corners run clockwise as the camera sees them, which makes this side the front.
        // Spare vertices go first to push the corners' indices up.
        Vector3[] corners = [.. new Vector3[spareVertices], new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0), new(-1, -1, 0)];
        return new Mesh(
            [.. corners.Select(corner => new MeshVertex(corner, Vector3.Normalize(normal ?? -Vector3.UnitZ), colour.Packed, bone))],
            [.. new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => spareVertices + corner)]);
    }

    static void AddQuad(QuadList quads, Texture texture, Vector3 centre, uint colour) =>
        quads.Add(texture, new Rect(0, 0, 1, 1), centre, Vector3.UnitX, Vector3.UnitY, colour);

    static Colour PixelOf(PixelTexture picture, int x, int yUp)
    {
        // Rows are stored from the top, four bytes to a pixel, so y is turned over: in a picture
        // 100 pixels square, (80, 20) is pixel 79 * 100 + 80 = 7,980, at byte 31,920. Alpha is
        // ignored.
        var pixel = picture.Pixels.AsSpan(((picture.Height - 1 - yUp) * picture.Width + x) * 4);
        return new Colour(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
    }

    static void AssertPixels(PixelTexture picture, params (int X, int Y, Colour Colour)[] expected) =>
        Assert.All(expected, each =>
        {
            var (want, seen) = (each.Colour, PixelOf(picture, each.X, each.Y));
            // The distance over all three channels allows for rounding: one channel may be off by
            // 5 steps of 255 (0.0196) but not by 6 (0.0235).
            Assert.True(new Vector3(want.R - seen.R, want.G - seen.G, want.B - seen.B).Length() < 0.02f, $"Saw {seen}.");
        });

    PixelTexture Draw(Action<WorldView> paint)
    {
        // Must be set before the step, which is when the Painter calls it. It stays set for later
        // frames until the next Draw replaces it.
        painter.Paint = paint;
        Host.Step();
        return Window.Capture(Host.LastFrame!);
    }

    sealed class Painter : Renderer
    {
        public Action<WorldView>? Paint { get; set; }

        protected override void Draw(WorldView view) => Paint?.Invoke(view);
    }
}
