/*
 * Builds the lucky boost panel: a card for each RarityType, then a purchase with coins and a way
 * to close. OfferColumn stores the widgets of each card in offers, and the panel fills them with
 * units, odds and prices whenever it opens, so the values given here are only starting ones.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_LuckyBoost
{
    const float CardWidth = 310, SecondsBetweenCards = 0.18f;

    readonly List<Offer> offers = [];
    AmountView cardCost = null!;

    protected override IWidget Behind() => Backdrop();

    protected override IWidget Layout() =>
        Column(
            Box(Rays(620, Palette.Good), Icon(Icons.Clover, 250).Bobbing()),
            Ribbon(Title(LocIDs.LuckyFind_Name), Tone.Special, least: 760),
            Heading(LocIDs.LuckyFind_Choose).Margin(bottom: Space),
            Row(Enum.GetValues<RarityType>().Select(OfferColumn)).Gap(Space),
            Section(Note(LocIDs.SetUp_Or)).Margin(120, 10),
            Button(LocIDs.FindAnimal, cardCost = Amount(Icons.Coin), Tone.Buy, BuyWithCoins).Width(460),
            QuietButton(LocIDs.LuckyFind_Later, Close)).Gap(Space).FillWidth().Padding(Space, 110, Space, 0);

    Widget OfferColumn(RarityType rarity)
    {
        var name = Heading(LocIDs.None);
        var offer = new Offer(rarity, Card(CardWidth, name), name, Note(LocIDs.LuckyFind_RarityChance, 0), Amount(Icons.Gem));
        // Cards appear one after another by their enum value: value 0 after 0.18 s, value 2 after
        // 0.54 s. The reveal sound waits for the same delay.
        var delay = SecondsBetweenCards * ((int)rarity + 1);
        offers.Add(offer);
        return Column(
            offer.Card.PopsIn(delay).After(delay, () => PlayRevealSound(rarity)),
            offer.Chance.Size(CardWidth - 40, 96),
            Button(offer.Price, Tone.Go, () => LuckyBoost(rarity)).Width(CardWidth).Named($"Buy{rarity}")).Gap(12);
    }

    sealed record Offer(RarityType Rarity, CardView Card, UILocLabelBase Name, UILocLabelBase Chance, AmountView Price);
}
