/*
 * Drives widgets and the camera rig on the engine alone, with simulated pointer, keys and time.
 * Show puts a widget on a canvas and steps one frame; the tests then click, drag or scroll and
 * compare scales, positions and the strings that callbacks add to heard. Because a press, a snap
 * or a coast is spread over time, the Host.Run and Host.Step lengths are part of what is checked.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Game.Tests;

public class WidgetKitTests : EngineTest
{
    readonly List<string> heard = [];

    [Fact]
    public void A_super_button_acts_after_its_press_and_locks_the_others_for_a_moment_even_while_paused()
    {
        GameTime.Scale = 0;
        SuperButton first = Super("first"), second = Super("second");
        Show(Row(first, second));

        Host.Click(first);
        // Struck while the first button is still in its press, so this click is swallowed, as is
        // the one 0.3 seconds later; by 0.6 seconds the lock has gone.
        Host.Click(second);
        Assert.Empty(heard);
        Host.Run(0.3);
        Host.Click(second);
        Host.Run(0.3);
        Assert.Equal(["first"], heard);

        Host.Click(second);
        Host.Run(0.3);
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void A_super_button_hidden_in_mid_press_springs_back_and_does_nothing()
    {
        var button = Super("acted");
        // AndroidBackButton lets Escape press the button, and Strike leaves it in mid press with
        // its scale above 1.
        Show(button.Having(new AndroidBackButton(button)));
        Host.Strike(Key.Escape);
        Assert.True(button.Widget.Scale > 1);

        button.Hidden().Shown(true);
        Host.Run(1);

        Assert.Equal((1, 0), (button.Widget.Scale, heard.Count));
    }

    [Theory]
    [InlineData(4, false, "gave up")]
    [InlineData(7, true, "gave up")]
    [InlineData(15, false, "opened")]
    public void Quick_taps_count_up_to_a_door(int taps, bool promptShows, string outcome)
    {
        var (door, text) = (new MultiTouchButton(), StyledText("", TextStyle.Default));
        door.OnPressProgressionUpdate += text.Widget.Add(new UI_MultiTouchButtonPrompt(text)).UpdateProgressionDisplay;
        door.OnMultiPress += () => heard.Add("opened");
        door.OnNonMultiPress += () => heard.Add("gave up");
        Show(text.Having(door));

        // Taps 0.4 seconds apart belong to one run, and the second of rest afterwards ends it.
        // Four taps show no prompt, seven show it, and fifteen open the door, after which nothing
        // is heard of giving up.
        for (var i = 0; i < taps; i++)
        {
            door.Click();
            Host.Run(0.4);
        }

        Assert.Equal(promptShows, text.Enabled);
        Host.Run(1);
        Assert.Equal([outcome], heard);
    }

    [Theory]
    [InlineData(-280, 0, 3)]
    [InlineData(100, 0, 2)]
    [InlineData(1500, 0, 0)]
    [InlineData(-1500, 0, 4)]
    [InlineData(0, -1, 3)]
    public void A_carousel_comes_to_rest_with_one_of_its_elements_in_the_middle(float drag, float wheel, int index)
    {
        // Cards 400 wide with gaps of 50 lie 450 apart. From card 2 a drag of -280 passes the
        // halfway mark of 225 and settles on 3, 100 falls back to 2, and 1500 either way stops at
        // the end card.
        var cards = Enumerable.Range(0, 5).Select(_ => Box().Size(400)).ToArray();
        var view = HorizontalScroll(Row(cards).Gap(50)).FillWidth().Height(400);
        var snap = view.Widget.Add(new ScrollSnap(view));
        var selected = new List<int>();
        Show(view);
        snap.Refresh(2, selected.Add, onDeselect: null);

        Host.Hold(view);
        Host.MoveBy(drag, 0, frames: 20);
        Host.LetGo();
        Pointer.Scroll(wheel);
        Host.Run(3);

        Assert.Equal(index, selected[^1]);
        Assert.All(selected, each => Assert.InRange(each, 0, 4));
        Assert.Equal(view.Middle().X, cards[index].Middle().X, tolerance: 0.1);
        Assert.Equal(cards.Select((_, i) => i == index ? 1 : 0.7f), cards.Select(card => card.Scale));
    }

    [Fact]
    public void Items_shrink_towards_the_edge_of_their_list()
    {
        var items = Enumerable.Range(0, 5).Select(_ => Box().Size(100).Having(new ScrollShrinkItem())).ToArray();
        Show(HorizontalScroll(Row(items)).Size(400, 100).Having(new ScrollShrink()));

        // The middles lie at 50, 150, 250, 350 and 450 in a list 400 wide: 50 from an edge gives
        // half size, 150 gives full size, and 450 is outside and gives 0.
        Assert.Equal([0.5f, 1, 1, 0.5f, 0], items.Select(item => MathF.Round(item.Scale, 2)));
    }

    [Fact]
    public void The_camera_rig_pans_and_coasts_within_its_limits_unless_locked()
    {
        var rig = Rig();
        rig.SetCameraLimits(new(-50, 50, -50, 50));
        var hold = Scene.Add("Lock", new PinchZoomLock());
        Assert.Equal((0, 0), Swipe());

        hold.Enabled = false;
        var (released, rested) = Swipe();
        // Still at least 1 short of its resting place on release, the rig must have coasted.
        Assert.InRange(released, 1, rested - 1);

        rig.Object.Position = Vector3.Zero;
        rig.SetCameraLimits(new(-5, 5, -5, 5));
        Assert.Equal(5, Swipe().Rested);

        (float Released, float Rested) Swipe()
        {
            Pointer.Press();
            Host.Step();
            Host.MoveBy(-400, 0, frames: 10);
            Host.LetGo();
            var x = rig.Object.Position.X;
            Host.Run(1);
            return (x, rig.Object.Position.X);
        }
    }

    [Fact]
    public void The_camera_rig_zooms_with_the_wheel_and_ignores_it_while_snapping()
    {
        var rig = Rig();
        rig.StartSnappingTo(null, 20);
        Pointer.Scroll(5);
        Host.Step(4);
        // Snapping moves the zoom by 1 a frame: 15.5 reaches 19.5 after four, and the fifth stops
        // at 20 instead of 20.5.
        Assert.Equal(19.5f, rig.CurrentZoom);
        Host.Step();
        Assert.Equal((20, false), (rig.CurrentZoom, rig.IsSnapping()));

        Pointer.Scroll(20);
        Host.Run(1);
        Assert.Equal(rig.minZoom, rig.CurrentZoom);
    }

    [Fact]
    public void A_colour_variant_follows_its_category()
    {
        var image = Solid(Colour.White).Having(new ImageColorVariant { variants = [new(0, Palette.Gold), new(1, Palette.Bad)] });
        Show(image);
        Assert.Equal(Palette.Gold, image.Tint);

        // No variant has index 5, so this must pass without throwing; the gem index then picks
        // Palette.Bad.
        ColorVariantManager.SetColorIndex(ColorVariantCategories.RarityColorTypes, 5);
        ColorVariantManager.SetColorIndex(ColorVariantCategories.GemColorTypes, 1);
        Assert.Equal(Palette.Bad, image.Tint);
    }

    static PinchZoom Rig() => Scene.Add("Rig", new PinchZoom(new Camera { OrthographicSize = 15.5f }));

    SuperButton Super(string name) => Theme.Button(new SuperButton(), Box(), Tone.Go, () => heard.Add(name));

    void Show(IWidget content)
    {
        Scene.Add(RootCanvas("Test", 0, content).Widget);
        Host.Step();
    }
}
