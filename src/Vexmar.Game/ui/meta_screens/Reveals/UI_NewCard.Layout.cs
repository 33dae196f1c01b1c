/*
 * Lays out the panel for a single card, with its balances, lucky find, rerolls and purchase
 * button, and builds its storyboard. Layout fills the fields that UpdateCurrentAnimal later shows,
 * hides or recolours. Both Arriving and AnotherOne pose the same card and pass to Resting, the
 * second in less time because it follows a card already on screen.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_NewCard
{
    /// <summary>
    /// Also holds the unit on show: currentAnimal reads it from here.
    /// </summary>
    readonly RevealCard animalTile = new();
    readonly AmountView cardCost = Amount(Icons.Coin), rerollCost = Amount(Icons.Gem);
    readonly AmountView coins = CurrencyPill(Currency.Coins), gems = CurrencyPill(Currency.Gems);
    readonly UILocLabelBase progressText = Caption(LocIDs.LuckyFind_Percentile, 0);
    Animator animator = null!;
    Button buyAnotherButton = null!, luckyFindButton = null!;
    Slider progressSlider = null!;
    Widget balances = null!, luckyFind = null!, rerolls = null!;

    protected override IWidget Layout() =>
        Column(
            Box(balances = Row(coins, gems).Gap(Space)).Height(110),
            Box(animalTile, Title(LocIDs.Reveal_NewRecruit).Coloured(Palette.Gold).Offset(0, 470).Floating()).Grow(),
            luckyFind = LuckyFind(),
            rerolls = Row(
                Button(LocIDs.NewCard_Reroll, rerollCost, Tone.Neutral, RerollWithGems).Grow().Named(nameof(RerollWithGems)),
                AdButton(LocIDs.NewCard_Reroll, ShowRerollAd).Height(184).Grow().Named(nameof(ShowRerollAd))).Gap(Space).FillWidth(),
            Row(
                buyAnotherButton = Button(LocIDs.NewCard_Reroll, cardCost, Tone.Buy, BuyAnother).Width(470).Named(nameof(BuyAnother)),
                Button(LocIDs.Reveal_Continue, Tone.Go, ClosePanel).Size(470, 184)).Gap(Space))
            .Gap(Space)
            .Padding(56, Space, 56, 70)
            .Fill()
            .Having(animator = Choreography());

    Widget LuckyFind()
    {
        progressSlider = ProgressBar(Tone.Go, progressText).Grow();
        luckyFindButton = Button(LocIDs.LuckyFind_Name, Tone.Special, OpenLuckyFind).Size(360, 124);
        return Inset(Row(Icon(Icons.Clover, 96), progressSlider, luckyFindButton).Gap(20).Fill()).Padding(24, 14).FillWidth();
    }

    Animator Choreography()
    {
        // Counted from 0 because both plays hand their whole progress to PoseArrival. The fanfare
        // at 0.55 thus comes after about 0.47 seconds in Arriving and 0.33 in AnotherOne.
        var cues = animalTile.Cues(from: 0, PlayNewCardSound, PlayAnimalSound);
        // Resting poses the finished card itself, so it is right even when played directly, as on
        // closing the panel.
        return new Storyboard()
            .Hold(Resting, _ => animalTile.PoseArrival(1))
            .Play(Arriving, 0.85f, animalTile.PoseArrival, then: Resting, cues)
            .Play(AnotherOne, 0.6f, animalTile.PoseArrival, then: Resting, cues)
            .Build();
    }
}
