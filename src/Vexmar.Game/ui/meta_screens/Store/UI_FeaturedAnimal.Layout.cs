/*
 * Builds the wide tile of a featured animal, with the card on the left and the name, description,
 * countdown and buy button beside it. The isNew flag chooses the heading, colours and button name.
 * Create must be used rather than the bare constructor, because Layout sets portraitParent, which
 * Initialise switches.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_FeaturedAnimal
{
    readonly UILocLabelBase animalName = Title(LocIDs.None), animalDescription = Body(LocIDs.None);
    readonly Label refreshTime = Caption();
    readonly CardView card = Card(264);
    Widget portraitParent = null!;

    public static UI_FeaturedAnimal Create(bool isNew) => new UI_FeaturedAnimal(isNew).Layout();

    UI_FeaturedAnimal Layout()
    {
        var heading = Sticker(Caption(isNew ? LocIDs.Store_Title_NewRelease : LocIDs.Store_DailyDeal), isNew ? Tone.Special : Tone.Go);
        // The wrapper lets Initialise hide the card as a whole when a bespoke presentation takes
        // its place.
        portraitParent = Box(card.Turned(3).Bobbing(5, isNew ? 2.4f : 2.9f));
        return Picture(Tone.Muted.Card,
            OnCardFace(Rays(800, isNew ? Palette.Gold : Palette.Paper).Faded(0.45f).At(Anchor.Left, -230)),
            Row(
                portraitParent.Margin(left: 16),
                Column(
                    animalName.LeftAligned().OneLine().Margin(top: 18),
                    animalDescription.FontSize(40).LeftAligned().Grow(),
                    Row(Countdown(refreshTime), Spacer(), BuyButton().Width(290).Named(isNew ? "BuyNewAnimal" : "BuyDailyAnimal")))
                    .Align(Anchor.Fill)
                    .FillHeight()
                    .Grow()).Gap(44).Fill(),
            Row(heading, Sale.remoteSaleObject).Gap(12).At(Anchor.TopLeft, 346, 30).Floating(),
            Sale.remoteSaleStarObject.At(Anchor.TopLeft, -20, 36))
            .Height(410)
            .FillWidth()
            .Margin(top: 30)
            .Padding(28, 28, 28, 38)
            .Widget.Add(this);
    }
}
