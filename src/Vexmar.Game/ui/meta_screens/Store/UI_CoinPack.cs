/*
 * Sells one pack of coins for gems. Create builds the tile, and Initialise fills it from a
 * catalogue pack and its position, which also selects the published amounts, costs and sale signs.
 * Buy relies on the coins, cost and item ID set there.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Coins for gems.</summary>
public sealed class UI_CoinPack : StoreOffer
{
    readonly Label coinAmount = Heading();
    readonly Image coinImage = Icon(null, 200);
    Button buyButton = null!;
    /// <summary>
    /// The amount after any published override; the label, the report and the grant all read it, so
    /// they agree.
    /// </summary>
    int coins;

    public CoinPack currentPack { get; private set; } = null!;

    public int coinPackIndex { get; private set; } = -1;

    public static UI_CoinPack Create() => new UI_CoinPack().Layout();

    public UI_CoinPack Initialise(CoinPack pack, int index)
    {
        (currentPack, coinPackIndex) = (pack, index);
        coins = StoreInfo.Overridden("CoinPackAmountsGiven", index, pack.numberOfCoinsRecieved);
        coinAmount.ShowNumbers(() => Numbers.Times(coins));
        // A position past the end of the icon list gets the chest picture.
        coinImage.Sprite = Global.globalIcons.coinPackIcons.ElementAtOrDefault(index) ?? Icons.CoinChest;
        SetPrice(Currency.Gems, StoreInfo.Overridden("CoinPackCosts", index, pack.numberOfGemsPaid));
        Sale.Show(UI_FeaturedAnimal.SaleState.OfCoinPack(index));
        // The button carries the pack's item ID as its name, the same ID that the purchase is
        // reported under.
        buyButton.Named(pack.itemID);
        return this;
    }

    public override void Buy()
    {
        var inventory = MasterManager.InventoryManager;
        // Checking first means that a player who is short leaves before anything is reported,
        // charged or granted, and is shown the popup instead.
        if (!inventory.HasEnoughCurrency(cost, costType, showPopupIfEmpty: true))
            return;

        ReportPurchase(currentPack.itemID, Money(Currency.Coins, coins));
        TryToPay(CurrencyPlacement.coinPack);
        inventory.AddToCurrencies(coins, Currency.Coins, CurrencyPlacement.coinPack);
        UI_StoreScreen.PourCoins(from: coinImage);
    }

    UI_CoinPack Layout() =>
        Picture(Tone.Muted.Card,
            Column(
                Box(Icon(Shapes.Glow, 280).Tinted(Palette.Gold.Fade(0.5f)).Floating(), coinImage).Grow(),
                coinAmount.Coloured(Palette.Gold).FontSize(50).OneLine(),
                buyButton = BuyButton().FillWidth()).Gap(8).Fill(),
            Sale.remoteSaleObject.At(Anchor.Top, 0, 30).Floating(),
            Sale.remoteSaleStarObject.At(Anchor.TopLeft, -44, -44))
            .Height(440)
            .Grow()
            .Padding(20, 24, 20, 30)
            .Named(nameof(UI_CoinPack))
            .Widget.Add(this);
}
