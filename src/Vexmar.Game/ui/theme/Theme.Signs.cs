using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

public static partial class Theme
{
    /// <summary>A red dot on its parent's top right corner, holding a count or else an exclamation mark.</summary>
    public static Image Badge(IWidget? count = null) =>
        Picture(Tone.Danger.Disc, (count ?? Caption("!")).OneLine().Fill().Margin(8, 0, 8, 4))
            .Size(62)
            .At(Anchor.TopRight, 14, 16)
            .Floating()
            .PassThrough()
            .Pulsing(0.14f)
            .Named(nameof(Badge));

    /// <summary>A small label stuck on something: "New!", "-50%".</summary>
    public static Image Sticker(IWidget text, Tone tone) =>
        Slab(tone, text.OneLine().Fill()).Height(76).Padding(24, 6, 24, 16).PassThrough();

    /// <summary>A bright line around its parent: this one is chosen.</summary>
    public static Image Highlight(Colour? colour = null) =>
        Picture(Shapes.Frame).Tinted(colour ?? Palette.Gold).Fill().Margin(-11, -11, -11, -5).Floating().PassThrough();

    /// <summary>A clock and the time that is left.</summary>
    public static Image Countdown(IWidget time) =>
        Capsule(Row(Icon(Icons.Clock, 52), time.OneLine()).Gap(10).Fill()).Height(68).Padding(10, 0, 26, 0);

    /// <summary>A paw inside a ring of chasing dots.</summary>
    public static Widget Spinner(float side = 150)
    {
        const int Dots = 10;
        var dots = Enumerable.Range(0, Dots).Select(i =>
        {
            var (x, y) = MathF.SinCos(MathF.Tau * i / Dots);
            var age = (i + 1f) / Dots;
            return Icon(Shapes.Circle, side * (0.07f + 0.11f * age))
                .Tinted(Colour.White.Fade(age))
                .Offset(x * side * 0.41f, y * side * 0.41f);
        });
        return Box(Box(dots).Fill().Spinning(300), Icon(Shapes.PawPrint, side * 0.46f).Pulsing(0.12f)).Size(side).Named(nameof(Spinner));
    }

    /// <summary>What a list shows while it waits.</summary>
    public static Widget LoadingState() => Column(Spinner(), Note(LocIDs.Loading)).Gap(Space).Padding(Space);

    /// <summary>What a list shows when it has nothing, and perhaps a button that would change that.</summary>
    public static Widget EmptyState(Sprite icon, LocIDs text, IWidget? action = null) =>
        Column(
            Box(Icon(Shapes.Circle, 250).Tinted(Colour.White.Fade(0.07f)), Icon(icon, 170).Bobbing(7, 2.6f)),
            Body(text).Coloured(Palette.Quiet),
            action)
            .Gap(Space)
            .Padding(Space)
            .MaxSize(760);

    /// <summary>A hand that taps, or else holds its finger down. The widget has no size: its position is the fingertip.</summary>
    public static Widget PointingHand(bool taps = true)
    {
        const float Side = 190, Period = 1, Held = 0.2f;
        var fingertip = new Vector2(0.39f, 0.97f);
        var ripple = Icon(Shapes.Circle, 170).Floating();
        var hand = Icon(Icons.Hand, Side).Pivot(fingertip.X, fingertip.Y).Turned(24).Floating();
        hand.Widget.Offset = (new Vector2(0.5f) - fingertip) * Side;
        return Box(ripple, hand).Size(0).Floating().PassThrough().Named(nameof(PointingHand)).Having(new Movement((_, time) =>
        {
            var t = taps ? time % Period / Period : Held;
            hand.Widget.Shift = taps ? new Vector2(16, -36) * Ease.Hump(t) : Vector2.Zero;
            (ripple.Widget.Scale, ripple.Tint) = (Ease.Out(t), Colour.White.Fade(0.7f * (1 - t)));
        }));
    }
}
