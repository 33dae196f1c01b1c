using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

public static partial class Theme
{
    /// <summary>A card is this much taller than it is wide.</summary>
    public const float CardAspect = 1.28f;

    const int StarsBeforeShield = 5;

    public static Image Icon(Sprite? sprite, float side = 72) => Picture(sprite).Size(side).Named(nameof(Icon));

    /// <summary>An icon with a number beside it: a price, a stat.</summary>
    public static AmountView Amount(Sprite? icon, long value = 0, float size = 54, Func<long, string>? write = null)
    {
        var (picture, number) = (Icon(icon, size * 1.25f), Heading().FontSize(size).OneLine());
        return Row(picture, number).Gap(size / 5).Add(new AmountView(picture, number) { Write = write ?? Numbers.Whole, Value = value });
    }

    /// <summary>A large icon with its number across its foot.</summary>
    public static AmountView Reward(Sprite? icon, long value = 0, float side = 180, Func<long, string>? write = null)
    {
        var picture = Icon(icon, side * 0.86f).At(Anchor.Top);
        var number = Heading().FontSize(side * 0.29f).OneLine().At(Anchor.Bottom.FullWidth);
        return Box(picture, number).Size(side).Add(new AmountView(picture, number) { Write = write ?? Numbers.Whole, Value = value });
    }

    /// <summary>A balance, with a plus that leads to more if <paramref name="more"/> is given.</summary>
    public static AmountView CurrencyPill(Currency currency, Action? more = null)
    {
        var icon = Icon(Icons.Of(currency), 100).At(Anchor.Left, -30).Floating();
        var number = Heading().FontSize(46).OneLine().Fill();
        var plus = more is null ? null : RoundButton(Icons.Plus, Tone.Go, more).Size(76).At(Anchor.Right, 4).Floating();
        var pill = Capsule(number, icon, plus?.Named($"More{currency}")).Size(270, 76).Margin(30, 12, 4, 12);
        pill.Padding(74, 0, more is null ? 24 : 78, 0).Named($"{currency}Pill");
        return pill.Widget.Add(new AmountView(icon, number) { Value = 0 });
    }

    /// <summary>Stars of the given side; from rank 6, a shield with the number.</summary>
    public static StarsContainer RankStars(float side = 64, int rank = 0)
    {
        var stars = Enumerable.Range(0, StarsBeforeShield).Select(_ => Icon(Icons.Star, side).Widget).ToArray();
        var number = Heading().FontSize(side * 0.72f).OneLine().Fill().Margin(0, 0, 0, side / 10);
        var shield = Icon(Icons.ShieldGold, side * 1.5f).With(number).Floating();
        var container = Row(stars).With(shield).Gap(-side / 5).Height(side).Add(new StarsContainer(stars, shield, number));
        container.UpdateStars(rank);
        return container;
    }

    /// <summary>An animal's card. Its stars are at its foot, or on its top edge when a name takes their place.</summary>
    public static CardView Card(float width = 300, IWidget? name = null)
    {
        var ground = name is null ? 0.25f : 0.24f;
        var portrait = Picture(null).At(Share(0.08f, ground, 0.92f, ground + 0.65f));
        var shadow = Picture(Shapes.Circle).Tinted(Palette.Ink.Fade(0.22f)).At(Share(0.2f, ground, 0.8f, ground + 0.12f));
        shadow.KeepsAspect = false;
        var stars = RankStars(width * 0.23f);
        var background = Picture(
            Tone.Neutral.Card,
            Picture(Shapes.Glow).Tinted(Colour.White.Fade(0.5f)).At(Share(0.04f, 0.2f, 0.96f, 0.96f)),
            shadow,
            portrait,
            name?.FontSize(width * 0.15f).OneLine().At(Share(0.07f, 0.08f, 0.93f, 0.24f)),
            name is null ? stars.At(Anchor.Bottom, 0, 12 + width * 0.03f) : stars.At(Anchor.Top, 0, width * 0.09f));
        return background.Size(width, width * CardAspect).Named(nameof(Card)).Widget.Add(new CardView(background, portrait, stars));
    }

    /// <summary>The patch of shade that something stands on. It takes no room.</summary>
    public static Image GroundShadow(float width)
    {
        var shadow = Picture(Shapes.Circle).Tinted(Palette.Ink.Fade(0.25f)).Size(width, width / 4.5f).Floating();
        shadow.KeepsAspect = false;
        return shadow;
    }

    /// <summary>Nothing, until it is thrown. It takes no room.</summary>
    public static ConfettiBurst Confetti() => new Widget(nameof(Confetti)).Size(0).Floating().Add(new ConfettiBurst());

    /// <summary>Light turning behind a prize. It takes no room; put it before the prize.</summary>
    public static Widget Rays(float side = 900, Colour? colour = null) =>
        Box(
            Picture(Shapes.Rays).Fill().Tinted((colour ?? Palette.Gold).Fade(0.8f)).Spinning(18),
            Picture(Shapes.Glow).Size(side * 0.7f).Tinted(colour ?? Palette.Gold).Pulsing(0.12f, period: 2))
            .Size(side)
            .Floating()
            .PassThrough()
            .Named(nameof(Rays));
}
