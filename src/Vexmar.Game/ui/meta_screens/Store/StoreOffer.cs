using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A tile that sells something: its price, the signs of a sale, and the taking and reporting of the payment.</summary>
public abstract class StoreOffer : WidgetComponent
{
    readonly AmountView price = Amount(Icons.Gem, size: 52);
    bool? affordable;

    public Currency costType { get; private set; } = Currency.Gems;

    public int cost { get; private set; }

    protected SaleDecoration Sale { get; } = new();

    public abstract void Buy();

    /// <summary>How analytics write an amount of money.</summary>
    internal static Dictionary<string, string> Money(Currency currency, int amount) =>
        new() { [$"{currency}"] = $"Currency:{(currency == Currency.Gems ? "PREMIUM" : "GRIND")}:{amount}" };

    protected static Dictionary<string, string> Cards(IEnumerable<int> ids) =>
        ids.CountBy(MasterManager.AnimalsContainer.GetEnum)
            .ToDictionary(each => $"{each.Key}".ToLowerInvariant(), each => $"Animal:Animal:{each.Value}");

    /// <summary>It bounces before it acts, so that a double click buys once.</summary>
    protected Button BuyButton() =>
        Button(new SuperButton { animCurveScale = new((0, 1), (0.35f, 1.08f), (1, 1)) }, price, Tone.Buy, Buy)
            .Height(124)
            .MinSize(0, 0)
            .With(Sale.remoteSaleButtonTag.At(Anchor.BottomRight, 26, -38))
            .Sounding(UIAudioTriggerTypes.Purchase);

    protected void SetPrice(Currency currency, int amount)
    {
        (costType, cost) = (currency, amount);
        price.Set(currency, amount);
    }

    /// <summary>When the player is short, the inventory offers ways to get more.</summary>
    protected bool TryToPay(CurrencyPlacement placement) => MasterManager.InventoryManager.RemoveFromCurrencies(cost, costType, placement);

    protected void ReportPurchase(string itemID, Dictionary<string, string> received) =>
        AnalyticsManager.SendDDNAEvent(
            "itemPurchased",
            "TRADE",
            received,
            Money(costType, cost),
            new() { ["transactionID"] = "na", ["itemID"] = itemID, ["storePlacement"] = StoreInfo.GetActiveStore() });

    protected override void OnLateUpdate()
    {
        var enough = MasterManager.Initialized && MasterManager.InventoryManager.HasEnoughCurrency(cost, costType);
        if (enough != affordable)
            affordable = price.Affordable = enough;
    }
}
