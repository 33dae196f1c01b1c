/*
 * Checks which control a pointer reaches and which events follow from clicks, drags, scrolling and
 * loss of focus. Controls write into the shared list heard, and its contents and order are the
 * result. Show puts a tree on a canvas, and a later canvas lies over an earlier one. The Host
 * helpers then act as the player: Hold presses, MoveBy drags and LetGo releases.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Engine.Tests;

public class PointerEventTests : UITest
{
    readonly List<string> heard = [];

    [Fact]
    public void A_click_within_one_frame_runs_the_layouts_listeners_first_and_they_outlast_the_others()
    {
        var button = Listening("layout");
        button.AddListener(() => heard.Add("run time"));
        // The block lies over the middle of the button, so the click has to pass from the child to
        // its parent.
        Show(button.With(Block(50, 50)));

        Pointer.MoveTo(button.Middle());
        Pointer.Press();
        // Press and release both arrive before a frame runs, and the click must still count.
        Pointer.Release();
        Host.Step(2);
        // Removes the listener added with AddListener but not the one given to OnClick.
        button.RemoveAllListeners();
        Host.Click(button);

        Assert.Equal(["layout", "run time", "layout"], heard);
    }

    [Theory]
    [InlineData("unusable", null)]
    [InlineData("in an unusable group", null)]
    [InlineData("muted", null)]
    [InlineData("covered", null)]
    [InlineData("under a text", "front")]
    [InlineData("passed through", "behind")]
    [InlineData("on a hidden canvas", "behind")]
    [InlineData("without its hit tester", "behind")]
    [InlineData("clipped away", "behind")]
    public void A_click_on_a_button_that_is(string state, string? reaches)
    {
        // Takes the click if the canvas in front lets it through. A null result means that the
        // front stopped the click without acting on it.
        Show(Listening("behind"));
        var front = Listening("front");
        var holder = Box(front);
        var canvas = Show(holder);

        // Only the named state departs from the defaults, as the remaining comparisons come out
        // the usual way.
        front.Interactable = state != "unusable";
        holder.Group().Interactable = state != "in an unusable group";
        holder.Group().BlocksPointer = state != "passed through";
        canvas.Enabled = state != "on a hidden canvas";
        canvas.Object.Get<HitTester>().Muted = state == "muted";
        canvas.Object.Get<HitTester>().Enabled = state != "without its hit tester";
        canvas.With(Block(99, 99).Shown(state == "covered"), StyledText("Text", TextStyle.Default).Shown(state == "under a text"));
        // The holder shrinks and moves 200 to the right while the button moves 200 back. It stays
        // under the pointer but lies outside the clip.
        if (state == "clipped away")
            holder.Size(10).Offset(200, 0).Clipped().With(front.Offset(-200, 0));
        Host.Click(front);

        // SingleOrDefault throws if both buttons heard the click, so reaching two is a failure as
        // well.
        Assert.Equal(reaches, heard.SingleOrDefault());
        Assert.True(UIInput.IsPointerOverUI);
    }

    [Fact]
    public void A_press_is_no_click_once_it_leaves_the_button_or_the_window_loses_the_focus()
    {
        var button = Listening("click");
        var states = new List<ControlState>();
        button.StateChanged += states.Add;
        Show(button);

        Host.Hold(button);
        // From the middle of a button 300 wide the edge is 150 away, so this leaves it while
        // pressed.
        Host.MoveBy(300, 0);
        Host.LetGo();
        Assert.Equal([ControlState.Hovered, ControlState.Pressed, ControlState.Normal], states);
        Assert.False(UIInput.IsPointerOverUI);

        Host.Hold(button);
        App.SetFocus(false);
        Host.Step();
        Assert.Empty(heard);
    }

    [Fact]
    public void Enter_and_exit_reach_parents_and_fire_during_a_drag()
    {
        Image left = Block(100, 100).Having(new Hovering("left", heard)), right = Block(100, 100).Having(new Hovering("right", heard));
        Show(Row(left, right).Having(new Hovering("row", heard)));

        Host.Hold(left);
        Host.MoveBy(100, 0);
        Host.MoveBy(0, 300);

        // A child is entered before its parent. Crossing from left to right stays within the row,
        // so the row is left only by the last move.
        Assert.Equal(["+left", "+row", "-left", "+right", "-right", "-row"], heard);
    }

    /// <summary>
    /// The distance at which scrolling takes over lies between 10 and 60. With the list disabled,
    /// 60 still clicks, because the pointer has not left the button.
    /// </summary>
    [Theory]
    [InlineData(10, true, true)]
    [InlineData(60, true, false)]
    [InlineData(60, false, true)]
    public void Scrolling_cancels_the_click_but_a_wobble_does_not(float distance, bool listScrolls, bool clicks)
    {
        var button = Listening("click");
        var list = VerticalScroll(Column(button, Block(100, 2000))).Size(600);
        list.Enabled = listScrolls;
        Show(list);

        Host.Hold(button);
        Host.MoveBy(0, distance, frames: 3);
        Host.LetGo();

        Assert.Equal(clicks, heard.Count == 1);
    }

    [Fact]
    public void A_toggle_and_a_slider_report_the_players_changes_but_not_silent_ones()
    {
        var (toggle, fill) = (Block(100, 100).Widget.Add(new Toggle()), Box());
        var slider = Box(fill).Size(400, 60).Add(new Slider { Max = 8, WholeNumbers = true, Fill = fill });
        toggle.Changed += on => heard.Add($"{on}");
        slider.Changed += value => heard.Add($"{value}");
        Show(Column(toggle, slider));

        // Leaves no entry, but turns the toggle on, so the click that follows reports "False".
        toggle.SetSilently(true);
        Host.Click(toggle);
        // Pressing the middle of the 400 wide slider sets half of 8, so the fill is 200 wide. The
        // drag then goes beyond the end and off the track, and the value stops at 8.
        Host.Hold(slider);
        Assert.Equal(200, fill.Size.X);
        Host.MoveBy(900, 500);

        Assert.Equal(["False", "4", "8"], heard);
    }

    Button Listening(string name) => Block(300, 300).OnClick(() => heard.Add(name));

    sealed class Hovering(string name, List<string> heard) : Component, IHoverListener
    {
        public void OnPointerEnter() => heard.Add($"+{name}");

        public void OnPointerExit() => heard.Add($"-{name}");
    }
}
