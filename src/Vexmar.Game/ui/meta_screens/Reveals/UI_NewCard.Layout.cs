using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_NewCard
{
    readonly RevealCard animalTile = new();
    readonly AmountView cardCost = Amount(Icons.Coin), rerollCost = Amount(Icons.Gem);
    readonly AmountView coins = CurrencyPill(Currency.Coins), gems = CurrencyPill(Currency.Gems);
    readonly UILocLabelBase progressText = Caption(LocIDs.LuckyFind_Percentile, 0);
    Animator animator = null!;
    Button buyAnotherButton = null!, luckyFindButton = null!;
    Slider progressSlider = null!;
    Widget balances = null!, extras = null!;

    protected override IWidget Layout() =>
        Column(
            Box(balances = Row(coins, gems).Gap(Space)).Height(110),
            Box(animalTile.Margin(bottom: 40), Title(LocIDs.Reveal_NewRecruit).Coloured(Palette.Gold).Offset(0, 500).Floating()).Grow(),
            extras = Column(
                Inset(Row(
                    Icon(Icons.Clover, 96),
                    progressSlider = ProgressBar(Tone.Go, progressText).Grow(),
                    luckyFindButton = Button(LocIDs.LuckyFind_Name, Tone.Special, OpenLuckyFind).Size(360, 124)).Gap(20).Fill())
                .Padding(24, 14).FillWidth(),
                Row(
                    Button(LocIDs.Reveal_Reroll, rerollCost, Tone.Neutral, RerollWithGems).Grow(),
                    AdButton(LocIDs.Reveal_Reroll, ShowRerollAd).Height(184).Grow()).Gap(Space).FillWidth()).Gap(Space).FillWidth(),
            Row(
                buyAnotherButton = Button(LocIDs.NewCard_Reroll, cardCost, Tone.Buy, BuyAnother).Width(470),
                Button(LocIDs.Reveal_Continue, Tone.Go, ClosePanel).Size(470, 184)).Gap(Space))
            .Gap(Space)
            .Padding(56, Space, 56, 110)
            .Fill()
            .Having(animator = Choreography());

    Animator Choreography()
    {
        var cues = animalTile.Cues(from: 0, PlayNewCardSound, PlayAnimalSound);
        return new Storyboard()
            .Hold(Resting, _ => animalTile.PoseArrival(1))
            .Play(Arriving, 0.85f, animalTile.PoseArrival, then: Resting, cues)
            .Play(AnotherOne, 0.6f, animalTile.PoseArrival, then: Resting, cues)
            .Build();
    }
}
