/*
 * Sells a pack of random animals, in a basic and a super look. Create builds the widgets for a
 * type, then Initialise must supply the pack before the tile can be bought or its odds shown. Buy
 * takes the payment, grants and reports the cards, and then asks for the opening panel.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A handful of random animals.</summary>
public sealed class UI_CardPack : StoreOffer
{
    readonly UILocLabelBase packName = Heading(LocIDs.None);
    readonly Label cardsAmount = Title();
    CardPack currentPack = null!;

    public static UI_CardPack Create(CardPackTypes type) => new UI_CardPack().Layout(type);

    /// <summary>
    /// The popup is queued before it is fetched and filled with the pack; when none comes back, the
    /// filling is skipped.
    /// </summary>
    public static void ShowDescription(CardPack pack)
    {
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.RewardRates, LocIDs.None, LocIDs.None));
        PopupManager.GetPopup<UI_RewardRates>(PopupIDs.RewardRates)?.SetInfo(pack);
    }

    public void ShowDescription() => ShowDescription(currentPack);

    public void Initialise(CardPack pack)
    {
        currentPack = pack;
        packName.SetNewLocID(pack.name);
        cardsAmount.ShowNumbers(() => Numbers.Times(pack.cardsRecieved));
        // The type's number is the index for both the published cost and the sale signs, so
        // renumbering CardPackTypes would shift which entries a pack reads.
        SetPrice(pack.costType, StoreInfo.Overridden("CardPackCosts", (int)pack.type, pack.cost));
        Sale.Show(UI_FeaturedAnimal.SaleState.OfCardPack(pack.type));
    }

    public override void Buy()
    {
        if (!TryToPay(CurrencyPlacement.cardPack))
            return;

        var rewards = MasterManager.RewardsManager;
        // GivePack runs inside the report's argument: it hands out the cards and returns the ids
        // that Cards counts. Removing this report would therefore remove the purchase itself. A
        // Super pack is reported as "superPack".
        ReportPurchase($"{$"{currentPack.type}".ToLowerInvariant()}Pack", Cards(rewards.GivePack(currentPack)));
        rewards.TryEnableOpeningPackPanel();
    }

    UI_CardPack Layout(CardPackTypes type)
    {
        var isSuper = type == CardPackTypes.Super;
        return Picture((isSuper ? Tone.Special : Tone.Neutral).Card,
            Column(
                packName.OneLine(),
                Box(
                    Rays(isSuper ? 440 : 380, isSuper ? Palette.Gold : Palette.Paper).Faded(0.7f),
                    Icon(isSuper ? Icons.CardPackSuper : Icons.CardPack, 300).Bobbing(8, isSuper ? 2.2f : 2.7f),
                    cardsAmount.At(Anchor.BottomLeft, 8),
                    RoundButton(Icons.Info, Tone.Muted, ShowDescription).Size(84).At(Anchor.TopRight).Named($"{type}PackOdds"))
                    .FillWidth()
                    .Grow(),
                BuyButton().FillWidth().Named($"Buy{type}Pack")).Gap(10).Fill(),
            Sale.remoteSaleObject.At(Anchor.Top, 0, 44).Floating(),
            Sale.remoteSaleStarObject.At(Anchor.TopLeft, -20, -80))
            .Height(580)
            .Padding(28, 30, 28, 36)
            .Widget.Add(this);
    }
}
