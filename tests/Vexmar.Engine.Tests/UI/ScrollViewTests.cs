/*
 * Drives one scroll view by hand and wheel and reads how far its content has moved. The
 * constructor shows the list with game time stopped, so scrolling must not depend on that time.
 * Thirty rows of 100 in a view of 1000 leave offsets from 0 to 2000.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Engine.Tests;

public class ScrollViewTests : UITest
{
    readonly ScrollView list = VerticalScroll(Column(Enumerable.Range(0, 30).Select(_ => Block(400, 100)))).Size(400, 1000);

    public ScrollViewTests()
    {
        GameTime.Scale = 0;
        Show(list);
    }

    float Scrolled => list.Content.Offset.Y;

    /// <summary>
    /// Let go while moving, the list glides at least another 300; after 30 still frames it has no
    /// speed left to glide on.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 2000)]
    [InlineData(30, 299, 303)]
    public void It_follows_the_hand_and_glides_on_only_if_flung(int stillFrames, float least, float most)
    {
        Host.Hold(list);
        Host.MoveBy(0, 300, frames: 10);
        Assert.Equal(300, Scrolled, tolerance: 0.1);

        Host.Step(stillFrames);
        Host.LetGo();
        Host.Run(5);

        Assert.InRange(Scrolled, least, most);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void Pulled_past_its_end_it_resists_and_springs_back()
    {
        Host.Hold(list);
        Host.MoveBy(0, -400, frames: 10);
        Assert.InRange(Scrolled, -200, -50);

        Host.LetGo();
        Host.Run(1);
        Assert.Equal(0, Scrolled);
    }

    /// <summary>
    /// Two notches give 440, so one gives 220; fifty would give 11000 and stop at 2000.
    /// </summary>
    [Theory]
    [InlineData(-2, 440)]
    [InlineData(-50, 2000)]
    [InlineData(3, 0)]
    public void The_wheel_scrolls_it_no_further_than_its_ends(float notches, float scrolled)
    {
        Host.Hover(list);
        Pointer.Scroll(notches);
        Host.Run(1);

        Assert.Equal(scrolled, Scrolled, tolerance: 0.1);
    }

    [Fact]
    public void It_centres_an_element_and_comes_back_when_its_content_shrinks()
    {
        // Row 14 spans 1400 to 1500; its centre, 1450, less half the view, 500, gives 950.
        list.CentreOn((Widget)list.Content.Children[14]);
        Assert.Equal(950, Scrolled, tolerance: 0.1);

        foreach (var row in list.Content.Children.Skip(3))
            row.Active = false;
        Host.Run(1);
        Assert.Equal(0, Scrolled);
    }

    [Theory]
    [InlineData(-100, 0)]
    [InlineData(0, 100)]
    public void Of_two_nested_views_the_one_that_runs_the_hands_way_moves(float x, float y)
    {
        var shelf = HorizontalScroll(Row(Block(3000, 200))).Size(400, 200);
        list.Content.With(shelf);
        // As fourth child the shelf lies in view, where the hand can hold it, and not below 3000.
        shelf.Object.SiblingIndex = 3;

        Host.Hold(shelf);
        Host.MoveBy(x, y, frames: 4);

        Assert.Equal(new Vector2(x, y), Vector2.Round(shelf.Content.Offset + list.Content.Offset));
    }
}
