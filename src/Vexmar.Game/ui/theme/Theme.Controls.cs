/*
 * Builds the theme's switches, tick boxes, sliders, text fields, progress bars and tabs by
 * composing pictures and attaching the control that drives them. Switch and TickBox go through
 * Toggled, which adds the button-like look, the caller's handler and the sound, and then update
 * their own pictures from the toggle's Shown event. Tabs reuses the theme's slab buttons and
 * leaves the choice to a TabBar.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

public static partial class Theme
{
    const string ToggleSound = "UI_Toggle";

    public static Toggle Switch(Action<bool>? changed = null)
    {
        const float Travel = 40;
        var light = Picture(Tone.Go.Bar).Fill().Margin(Shapes.Outline);
        var knob = Picture(Tone.Muted.Disc).Size(96).Floating();
        var toggle = Toggled(Picture(Shapes.Track, light, knob), changed).Size(168, 84);
        toggle.Shown += on =>
        {
            (light.Widget.Active, knob.Sprite) = (on, (on ? Tone.Buy : Tone.Muted).Disc);
            // Read before the move, so the knob slides from wherever it is now, even partway, to
            // 40 units left or right of centre. On a hidden switch Animate goes straight to the
            // end pose.
            var from = knob.Widget.Offset.X;
            knob.Animate(0.12f, (widget, t) => widget.Offset = new Vector2(float.Lerp(from, on ? Travel : -Travel, Ease.Out(t)), 0));
        };
        return toggle;
    }

    public static Toggle TickBox(Action<bool>? changed = null)
    {
        // The pop replays each time the tick is enabled, so ticking the box needs no animation
        // call of its own.
        var tick = Icon(Icons.Tick, 92).Offset(6, 8).Floating().PopsIn();
        var toggle = Toggled(Picture(Shapes.Paper, tick), changed).Size(80, 84);
        toggle.Shown += on => tick.Shown(on);
        return toggle;
    }

    public static Slider Slider(Action<float>? changed = null)
    {
        var knob = Picture(Tone.Buy.Disc).Size(88);
        var fill = Picture(Tone.Neutral.Bar);
        var track = Picture(Shapes.Track, fill).Padding(5).Height(48).FillWidth().Margin(12, 0);
        // The empty picture is as high as the knob, 88 against the track's 48, so the control's
        // area covers the whole knob.
        var slider = Picture(null, track, knob).Height(88).MinSize(360, 0).Widget.Add(new Slider { Fill = fill, Handle = knob });
        slider.Changed += changed;
        return slider.Named(nameof(Slider));
    }

    /// <summary>A place to type, showing <paramref name="hint"/> while it is empty. For several lines, give it more height.</summary>
    public static TextField InputField(LocIDs hint, bool masked = false, bool multiline = false)
    {
        var typed = StyledText("", Lettering.OnPaper).Fill();
        var faint = Lettering.OnPaper with { Colour = Palette.Ink.Fade(0.45f), Align = TextAlign.Left };
        var placeholder = Text(hint, multiline ? faint with { VerticalAlign = VerticalAlign.Top } : faint).Fill();
        // The negative margin lets the ring stand out 10 units around its place in the paper; it
        // stays hidden until the field gains focus.
        var ring = Highlight().Margin(-10).Hidden();
        var paper = Picture(Shapes.Paper, ring, Box(placeholder, typed).Fill()).Padding(34, 20, 34, 28).Height(multiline ? 380 : 120);
        var field = paper.FillWidth().Widget.Add(new TextField(typed, placeholder) { Masked = masked, Multiline = multiline });
        field.FocusChanged += focused => ring.Shown(focused);
        return field.Named($"{hint}Field");
    }

    /// <summary>A bar to set by its <see cref="Engine.Slider.Fraction"/>, with a text such as "3/10" on it if one is given.</summary>
    public static Slider ProgressBar(Tone tone, IWidget? caption = null)
    {
        var fill = Picture(tone.Bar);
        var track = Picture(Shapes.Track, fill, caption?.Fill().Floating()).Padding(6).Height(60).MinSize(240, 0).FillWidth();
        // It has no handle and is not interactable, so only code moves the bar.
        return track.Named(nameof(ProgressBar)).Widget.Add(new Slider { Fill = fill, Interactable = false });
    }

    /// <summary>One tab for each label, sharing the width; the first is chosen.</summary>
    public static TabBar Tabs(Action<int> chosen, params IEnumerable<IWidget> labels)
    {
        // Made into a list at once, because the row, the TabBar and the loop below must share the
        // same buttons; running the query again would build new ones.
        List<Button> tabs = [.. labels.Select(label => Button(label, Tone.Muted).Height(124).MinSize(0, 0).Grow())];
        // Selecting the first tab here only colours it. The chosen callback is not called, so the
        // caller must show the first page itself.
        var bar = Row(tabs).Gap(12).FillWidth().Add(new TabBar(tabs) { Selected = 0 });
        // The tabs are recoloured before chosen runs, and clicking the tab already selected calls
        // it again.
        foreach (var (index, tab) in tabs.Index())
            tab.Clicked += () => chosen(bar.Selected = index);
        return bar;
    }

    /// <summary>
    /// The face must be complete when passed in, and callers attach their Shown handlers to the
    /// toggle returned.
    /// </summary>
    static Toggle Toggled(Image face, Action<bool>? changed)
    {
        var toggle = Operated(new Toggle(), face);
        toggle.Changed += changed;

        // Only a value that the player changed makes a sound.
        toggle.Changed += _ => Audio.Play(toggle.State is ControlState.Hovered or ControlState.Pressed ? ToggleSound : null);
        return toggle;
    }
}
