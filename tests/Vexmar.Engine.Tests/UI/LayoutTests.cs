/*
 * Checks the positions and sizes that layout produces, in canvas units with the origin at the
 * bottom left. A test builds a tree, passes it to Show and compares rectangles worked out by hand.
 * Changes made after Show take effect with the next Host.Step. The last test covers the cost of
 * layout instead, with a graphic that counts how often it is measured.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Engine.Tests;

public class LayoutTests : UITest
{
    [Theory]
    [InlineData(540, 960, 1920, 0)]
    [InlineData(540, 1200, 2400, 0)]
    [InlineData(1920, 960, 1920, 1380)]
    public void The_canvas_stays_a_centred_column_and_only_what_bleeds_reaches_the_window(int width, int height, float top, float gutter)
    {
        // The column is 1080 wide. At 1920 × 960 the window is 3840 units wide, which leaves (3840
        // - 1080) / 2 = 1380 on either side. The corner block stays at 1080 - 10 - 100 = 970, and
        // only the bar extends into the gutters.
        Image corner = Block(100, 50).At(Anchor.TopRight, -10, -20), bar = Solid(Colour.White).Height(200).At(Anchor.Bottom).Bleed();
        Show(Box(corner, bar).Fill());

        Host.ScreenSize = new Vector2(width, height);
        Host.Step();

        AssertAt(corner, 970, top - 70, 100, 50);
        AssertAt(bar, -gutter, 0, 1080 + 2 * gutter, 200);
    }

    [Fact]
    public void A_frame_fits_its_column_and_closes_the_gap_of_a_hidden_child()
    {
        Image first = Block(200, 100), second = Block(100, 50).Margin(left: 20).At(Anchor.Left), badge = Block(500, 500).Floating();
        var frame = Box(Column(first, second, badge).Gap(10)).Padding(30).At(Anchor.BottomLeft);
        Show(frame);
        // Width is 200 + 2 × 30, height 100 + 10 + 50 + 2 × 30. The floating badge adds nothing,
        // despite its size of 500.
        AssertAt(frame, 0, 0, 260, 220);
        AssertAt(first, 30, 90, 200, 100);
        AssertAt(second, 50, 30, 100, 50);

        first.Hidden();
        Host.Step();
        // The hidden child takes its gap along: height is 50 + 60, and width is 100 + 20 of margin
        // + 60.
        AssertAt(frame, 0, 0, 180, 110);
    }

    [Fact]
    public void Growing_children_share_what_is_left_of_a_row()
    {
        Widget one = Box().Grow().FillHeight(), two = Box().Grow(2).Height(40);
        Show(Row(Block(80, 100), one, two).Gap(10).Width(1000).At(Anchor.BottomLeft));

        // The block and two gaps leave 1000 - 80 - 20 = 900, shared 1 to 2. The second child, 40
        // high in a row of 100, is centred at 30.
        AssertAt(one, 90, 0, 300, 100);
        AssertAt(two, 400, 30, 600, 40);
    }

    [Fact]
    public void A_long_text_in_a_row_wraps_beside_its_icon_and_makes_the_row_taller()
    {
        Label text = StyledText("Short", TextStyle.Default);
        var (icon, row) = (Block(60, 60), Row().Width(400).At(Anchor.BottomLeft));
        Show(row.With(icon, text));
        Assert.Equal(60, row.Size.Y);

        text.Text = "A sentence that is far too long for one line of this row";
        Host.Step();

        // More than two lines tall shows that the text wrapped; the icon beside it must not give
        // up any width.
        Assert.True(row.Size.Y > 2 * text.Style.Size);
        Assert.Equal(60, icon.Widget.Size.X);
        Assert.InRange(text.Widget.RectIn(row).Max.X, 0, row.Rect.Max.X + 0.01f);
        Assert.False(text.IsClipped);
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Box()).ToArray();
        var grid = Grid(null, 300, 100, cells).Gap(20).At(Anchor.BottomLeft);
        Show(grid);

        // Three columns need 3 × 300 + 2 × 20 = 940 of the 1080 units, and a fourth would need
        // 1260. Rows fill from the top, so the last two cells stand at y = 0.
        AssertAt(grid, 0, 0, 940, 220);
        AssertAt(cells[2], 640, 120, 300, 100);
        AssertAt(cells[4], 320, 0, 300, 100);
    }

    [Fact]
    public void Layout_keeps_what_an_animation_or_a_drag_has_set()
    {
        Widget moved = Block(100, 100), dragged = Block(100, 100), neighbour = Block(100, 100);
        Show(Row(neighbour, moved).At(Anchor.BottomLeft), dragged);
        (moved.Shift, moved.Scale, dragged.ScreenPosition) = (new Vector2(0, 500), 2, Canvas.ToScreen(new Vector2(300, 400)));

        neighbour.Width = 300;
        Host.Step();

        // Layout moves the block to x = 300, and the shift lifts it by 500. Scaling by 2 about its
        // centre (350, 550) then gives 250, 450. The dragged block keeps its centre at (300, 400).
        AssertAt(moved, 250, 450, 200, 200);
        AssertAt(dragged, 250, 350, 100, 100);
    }

    [Fact]
    public void Only_a_change_on_a_canvas_that_shows_is_laid_out_and_a_quiet_frame_allocates_nothing()
    {
        Counting shown = new(), hidden = new();
        var button = StyledText("Go", TextStyle.Default).Size(300).OnClick(() => { });
        Show(Column(Box().Having(shown), VerticalScroll(Column(Block(50, 900))).Size(200)).At(Anchor.Top), button);
        Show(Box().Having(hidden)).Enabled = false;
        Host.Draws = true;
        Host.Hover(button);
        // First layout and drawing happen here, so the frames measured below have nothing left to
        // set up.
        Host.Step(3);
        shown.Calls = hidden.Calls = 0;
        // Changes a widget on a disabled canvas, which must wait unmeasured until LayOutNow asks
        // for it.
        hidden.Widget.Padding(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((0, 0), (shown.Calls, hidden.Calls));
        hidden.Widget.LayOutNow();
        // The graphic measures zero, so the size is the padding alone, 5 on either side.
        Assert.Equal(new Vector2(10), hidden.Widget.Size);
    }

    sealed class Counting : Graphic
    {
        public int Calls { get; set; }

        protected internal override Vector2 Measure(float availableWidth)
        {
            Calls++;
            return default;
        }

        protected internal override void Draw(in Brush brush) { }
    }
}
