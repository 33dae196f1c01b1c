/*
 * Checks what reaches the list of quads when a canvas is drawn: paint order, fading, clipping and
 * partial fills. Paint renders one frame and returns its UI quads, whose vertices and batches the
 * tests examine. Positions there are screen pixels, not canvas units.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Engine.Tests;

public class PaintingTests : UITest
{
    static readonly Colour red = new(1, 0, 0), green = new(0, 1, 0), blue = new(0, 0, 1);

    [Fact]
    public void Sort_order_beats_the_tree_and_groups_fade_what_they_hold()
    {
        var lifted = Block(10, 10).Tinted(red).Having(new Canvas { SortOrder = 1 });
        var off = Block(10, 10).Having(new Canvas { Enabled = false });
        Show(Box(lifted, Block(10, 10).Tinted(green)).Faded(0.5f), off, Block(10, 10).Tinted(blue), Block(10, 10).Faded(0));

        // Distinct keeps first appearances, so this is also the paint order. Red comes last
        // through its own canvas, yet keeps the fade of the box around it. The disabled canvas and
        // the block faded to 0 leave no vertices.
        Assert.Equal(
            [QuadList.Premultiply(green.Fade(0.5f)), QuadList.Premultiply(blue), QuadList.Premultiply(red.Fade(0.5f))],
            Paint().Vertices.ToArray().Select(vertex => vertex.Colour).Distinct());
    }

    [Fact]
    public void A_long_list_is_clipped_and_draws_only_the_rows_near_its_view()
    {
        var rows = Enumerable.Range(0, 500).Select(_ => Box().Size(100).Having(new TextureView { Texture = Texture.White }));
        var list = VerticalScroll(Column(rows)).Size(400);
        Show(list);

        var batch = Assert.Single(Paint().Batches.ToArray());

        Assert.Equal(list.Widget.ScreenRect, batch.Clip);
        // The view of 400 shows four rows of 100; a few more at its edges are allowed, but not the
        // 500 in the list.
        Assert.InRange(batch.Quads, 4, 8);
    }

    [Theory]
    [InlineData(FillMode.Rightward, 0.25f, 0, 0, 25, 100)]
    [InlineData(FillMode.Downward, 0.25f, 0, 75, 100, 25)]
    [InlineData(FillMode.Clockwise, 0.25f, 50, 50, 50, 50)]
    [InlineData(FillMode.Clockwise, 0.5f, 50, 0, 50, 100)]
    public void A_fill_shows_its_share_of_the_picture(FillMode mode, float amount, float x, float y, float width, float height)
    {
        // The 200 units come out as 100 pixels, so a quarter filled rightward is 25 wide. Downward
        // starts at the top, hence y = 75, and clockwise starts with the upper right quarter.
        var image = Block(200, 200).At(Anchor.BottomLeft);
        (image.FillMode, image.FillAmount) = (mode, amount);
        Show(image);

        var quads = Paint();
        var corners = quads.Vertices.ToArray().Select(vertex => Vector2.Round(vertex.Position.AsVector2())).ToList();
        var covered = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        // A fill may come from the shape of the quads or from a clip, so the bounds of the
        // vertices are cut by the clip if there is one.
        Assert.Equal(new Rect(x, y, width, height), quads.Batches[0].Clip?.Intersect(covered) ?? covered);
    }

    QuadList Paint()
    {
        // Drawing has to be switched on before the step, or there would be no frame to read.
        Host.Draws = true;
        Host.Step();
        return Host.LastFrame!.UI;
    }
}
