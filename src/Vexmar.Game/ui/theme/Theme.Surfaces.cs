using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

public static partial class Theme
{
    /// <summary>The usual room between parts, and between a part and the edge of the canvas.</summary>
    public const float Space = 28;

    const float DialogWidth = 940, RibbonHeight = 170;

    /// <summary>A close button's side, how far it stands out of its dialog's corner, and the room a banner keeps from it.</summary>
    const float CloseSide = 112, CloseOut = 26, CloseClearance = 10;

    public static Image Slab(Tone tone, params IEnumerable<IWidget?> children) => Picture(tone.Slab, children).Padding(30, 24, 30, 36);

    public static Image Panel(params IEnumerable<IWidget?> children) => Picture(Shapes.Panel, children).Padding(44, 44, 44, 54);

    /// <summary>A hollow in a panel, for a list or a group of values.</summary>
    public static Image Inset(params IEnumerable<IWidget?> children) => Picture(Shapes.Well, children).Padding(24);

    /// <summary>A dark lozenge that keeps a text readable over the world.</summary>
    public static Image Capsule(params IEnumerable<IWidget?> children) =>
        Picture(Shapes.Capsule, children).Tinted(Palette.Ink.Fade(0.75f)).Padding(32, 12);

    /// <summary>A panel along the bottom of the canvas, whose lower edge is out of sight.</summary>
    public static Image Tray(params IEnumerable<IWidget?> children) =>
        Panel(children).At(Anchor.Bottom.FullWidth).Margin(-16, 0, -16, -80).Padding(16 + Space, 44, 16 + Space, 80 + Space);

    /// <summary>The ground of a strip along the bottom, with an inked top edge.</summary>
    public static Image Shelf() => Solid(Palette.Ink, Solid(Palette.Panel).Fill().Margin(top: Shapes.Outline));

    /// <summary>One entry of a list, as wide as the list.</summary>
    public static Image ListRow(params IEnumerable<IWidget?> children) => Slab(Tone.Muted, Row(children).Gap(20).Fill()).FillWidth();

    /// <summary>A row of a list that only tells: a picture and some words.</summary>
    public static Image Fact(Sprite icon, IWidget words, float side = 92) => ListRow(Icon(icon, side), words.LeftAligned().Grow());

    /// <summary>Fills the window, however wide, and stops the pointer.</summary>
    public static Wallpaper Backdrop(Tone? tone = null) =>
        new Widget(nameof(Backdrop)).Fill().Bleed().Floating().Add(new Wallpaper(tone ?? Tone.Night) { BlocksPointer = true });

    /// <summary>Darkens the whole window and stops the pointer.</summary>
    public static Image Dimmer() => Solid(Palette.Dim).Fill().Bleed().Floating().Named(nameof(Dimmer));

    /// <summary>
    /// A banner as wide as its title needs at full size, from <paramref name="least"/> up to a dialog's width. A title that would
    /// only just wrap keeps to one line, since two lines in a banner this high are cramped.
    /// </summary>
    public static Image Ribbon(IWidget title, Tone? tone = null, float least = 620) =>
        Picture((tone ?? Tone.Neutral).Ribbon, title.Fill()).Height(RibbonHeight).MinSize(least, 0).MaxSize(DialogWidth)
            .Padding(100, 14, 100, 50)
            .Having(new Headline());

    /// <summary>A heading between two lines.</summary>
    public static Widget Section(IWidget heading) => Row(Rule().Grow(), heading, Rule().Grow()).Gap(Space).FillWidth();

    public static Image Rule() => Picture(Shapes.Capsule).Tinted(Colour.White.Fade(0.16f)).Height(8).FillWidth();

    /// <summary>A whole page: a backdrop, a title with a way back, and below them the content, filling the rest.</summary>
    public static Widget Page(LocIDs title, Action? back, IWidget content) =>
        Box(
            Backdrop(),
            Column(
                Box(Ribbon(Title(title)).MaxSize(760), back is null ? null : BackButton(back).At(Anchor.TopLeft, 0, -6)).FillWidth(),
                content.FillWidth().Grow()).Gap(Space).Padding(Space).Fill()).Fill();

    /// <summary>A framed column in the middle of a dimmed window.</summary>
    public static Widget Dialog(LocIDs title, params IEnumerable<IWidget?> content) => Dialog(Title(title), close: null, content);

    public static Widget Dialog(LocIDs title, Action close, params IEnumerable<IWidget?> content) => Dialog(Title(title), close, content);

    public static Widget Dialog(IWidget title, Action? close, params IEnumerable<IWidget?> content) =>
        Box(Dimmer(), DialogFrame(title, close, content).PopsIn(from: 0.7f)).Fill();

    /// <summary>A dialog without the dimming and the pop, for a screen that brings its own.</summary>
    public static Image DialogFrame(IWidget title, Action? close, params IEnumerable<IWidget?> content) =>
        Panel(
            Column(content).Gap(Space).Fill(),
            Ribbon(title, least: 740).MaxSize(close is null ? DialogWidth : DialogWidth - 2 * (CloseSide - CloseOut + CloseClearance))
                .At(Anchor.Top, 0, 66)
                .Floating(),
            close is null ? null : CloseButton(close).At(Anchor.TopRight, CloseOut, 30).Floating())
            .Width(DialogWidth)
            .Padding(52, 132, 52, 62)
            .Named(nameof(DialogFrame));

    /// <summary>A column or grid that scrolls in a hollow. Give it a height, or let it grow.</summary>
    public static ScrollView ScrollList(IWidget content)
    {
        var view = VerticalScroll(content.Padding(20)).FillWidth();
        view.Widget.Add(new Image { Sprite = Shapes.Well });
        return view.With(ScrollThumb(view));
    }

    /// <summary>Words from someone below it; with <paramref name="pointsUp"/>, above it.</summary>
    public static Image SpeechBubble(IWidget content, bool pointsUp = false)
    {
        var reach = Shapes.Tail.Size.Y - Shapes.TailOverlap;
        var tail = Picture(Shapes.Tail).At(pointsUp ? Anchor.Top : Anchor.Bottom, 0, pointsUp ? reach : -reach).Turned(pointsUp ? 180 : 0);
        return Picture(Shapes.Paper, tail.Floating(), content).Padding(44, 32, 44, 40).MaxSize(860);
    }

    public static Image SpeechBubble(LocIDs text, bool pointsUp = false) => SpeechBubble(Text(text, Lettering.OnPaper), pointsUp);

    /// <summary>An anchor that stretches over this part of the parent, whose corners are (0, 0) and (1, 1).</summary>
    public static Anchor Share(float left, float bottom, float right, float top) => new(new Vector2(left, bottom), new Vector2(right, top));

    static Image ScrollThumb(ScrollView view)
    {
        const float Length = 120, End = 24;
        var thumb = Picture(Shapes.Capsule).Tinted(Palette.Quiet.Fade(0.45f)).Size(10, Length).At(Anchor.TopRight, -5, -End).Floating();
        return thumb.Having(new Movement((widget, _) =>
        {
            var scrolls = view.Content.Size.Y > view.Viewport.Size.Y + 1;
            thumb.Enabled = scrolls;
            if (scrolls)
                widget.Shift = new Vector2(0, -Maths.Clamp01(view.Progress.Y) * (view.Viewport.Size.Y - Length - 2 * End));
        }));
    }
}
