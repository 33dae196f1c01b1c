/*
 * Builds engagement events and hands them to the analytics service. The SendDDNAEvent overloads
 * lead either to a plain event or to SendWithParameters, which adds the caller's parameters and,
 * for a transaction, the products received and spent; both ways end in RecordEngagement. Unless
 * the caller opts out, an event starts from defaultParameters, read afresh for it. Sending depends
 * on CanSendAnalytics, so events raised during start-up are dropped, not queued.
 */
using System.Globalization;

namespace Vexmar.Game;

public sealed partial class AnalyticsManager
{
    const int Unknown = -1;

    /// <summary>
    /// Read is a delegate so that it runs when an event is built, not when the class is loaded,
    /// when the managers may not exist yet. The fallback goes out in its place if it throws, and is
    /// of the same kind as the value: a number, a text or a bool.
    /// </summary>
    static readonly (string Name, Func<object> Read, object Fallback)[] defaultParameters =
    [
        ("animalsOwned", () => MasterManager.ArmyManager.ArmySize, Unknown),
        ("animalsUnlocked", () => animalsUnlocked.Value, Unknown),
        ("basicChestsOpened", () => basicChestsOpened.Value, Unknown),
        ("currentBasicChests", () => MasterManager.InventoryManager.GetAmountOfChests(ChestTypes.BasicChest), Unknown),
        ("currentCampaignLevel", () => MasterManager.LevelManager.CurrentCampaignLevelIndex, Unknown),
        ("currentEpicChests", () => MasterManager.InventoryManager.GetAmountOfChests(ChestTypes.EpicChest), Unknown),
        ("deviceLocale", () => locale, "ERROR"),
        ("epicChestsOpened", () => epicChestsOpened.Value, Unknown),
        ("highestUnlockedTolNode", () => MasterManager.RewardsManager.HighestTreeOfLifeTier, Unknown),
        ("isSpender", () => false, false),
        ("lifetimeAcorns", () => lifetimeDiamonds.Value, Unknown),
        ("lifetimeCoins", () => lifetimeCoins.Value, Unknown),
        ("lifetimeGems", () => lifetimeGems.Value, Unknown),
        ("offerwallTotalCredits", () => AdManager.TotalOfferwallCredits, Unknown),
        ("playFabId", () => PlayFabAPI.Authentication.PlayFabUserId, ""),
        ("rewardedAdsWatched", () => rvsWatched.Value, Unknown),
        ("totalAcorns", () => MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Diamonds), Unknown),
        ("totalCardsBought", () => animalCardsBought.Value, Unknown),
        ("totalCoins", () => MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Coins), Unknown),
        ("totalGems", () => MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Gems), Unknown),
    ];

    public static void SendDDNAEvent(string name, bool useDefaultVals = true)
    {
        // Unlike the overloads with parameters, this one does not wait for
        // MasterManager.Initialized; defaults that cannot be read yet go out as their fallbacks.
        if (CanSendAnalytics)
            RecordEngagement(NewEvent(name, useDefaultVals));
    }

    public static void SendDDNAEvent(string name, Dictionary<string, object>? parameters, bool useDefaultVals = true) =>
        SendWithParameters(name, parameters, useDefaultVals, transaction: null);

    /// <summary>Something was given for nothing. A product map goes from a name to a text such as "Currency:GRIND:250".</summary>
    public static void SendDDNAEvent(
        string name, Dictionary<string, string> rewardItems, Dictionary<string, object>? parameters, bool useDefaultVals = true) =>
        SendDDNAEvent(name, "REWARD", rewardItems, spentItems: [], parameters, useDefaultVals);

    public static void SendDDNAEvent(
        string name,
        string purchaseType,
        Dictionary<string, string> rewardItems,
        Dictionary<string, string> spentItems,
        Dictionary<string, object>? parameters,
        bool useDefaultVals = true) =>
        SendWithParameters(name, parameters, useDefaultVals, new(purchaseType, rewardItems, spentItems));

    public static AnalyticsEvent GetEventWithDefaultParameters(string name)
    {
        var made = new AnalyticsEvent(name);
        foreach (var (parameter, read, fallback) in defaultParameters)
        {
            // The try is inside the loop so that one failing read costs its own value and not
            // those after it.
            try
            {
                made.With(parameter, read());
            }
            catch (Exception)
            {
                // Before the main scene there is no army or inventory to ask, and the event is still worth having.
                Log.Info($"Failed to retrieve the parameter value for '{parameter}'. Using default...");
                made.With(parameter, fallback);
            }
        }

        return made;
    }

    /// <summary>A bad entry is logged against the event <paramref name="name"/> and left out.</summary>
    public static Product GenerateProduct(string name, Dictionary<string, string> items)
    {
        var product = new Product();
        foreach (var (key, text) in items)
        {
            // A null from AddTo means success. Otherwise the text is joined straight to the
            // event's name, which is why each problem begins with a dot.
            if (AddTo(product, key, text) is { } problem)
                Log.Error($"invalid format of reward product {key} in event {name}{problem}");
        }

        return product;
    }

    /// <summary>
    /// Turns "Currency:GRIND:250" into a virtual currency entry of type GRIND and amount 250. The
    /// three fields are checked before the product is touched, so a text refused by these checks
    /// adds nothing to it.
    /// </summary>
    static string? AddTo(Product product, string key, string text)
    {
        if (text.Split(':') is not [var kind, var subtype, var number])
            return ".incorrect amount of parameters";
        if (!Enum.TryParse(kind, out DDNAProductType type))
            return ".doesnt start with DDNAProductType";
        // The invariant culture keeps "4.99" the same number on a device whose own format has a
        // decimal comma.
        if (!double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
            return ".doesnt end with amount";

        switch (type)
        {
            case DDNAProductType.Currency or DDNAProductType.RV:
                product.VirtualCurrencies.Add(new(key, subtype, (long)amount));
                break;
            case DDNAProductType.Animal or DDNAProductType.Chest:
                product.Items.Add(new(key, subtype, (int)amount));
                break;
            case DDNAProductType.RealMoney:
                // Rounding is needed because 0.29 * 100 comes out just under 29 as a double, and a
                // bare cast would make it 28. A second RealMoney entry replaces the first.
                product.RealCurrency = new(key, subtype, (long)Math.Round(amount * 100));
                break;
        }

        return null;
    }

    static void SendWithParameters(string name, Dictionary<string, object>? parameters, bool useDefaultVals, Transaction? transaction)
    {
        // With defaults wanted, the event is dropped until the main managers are up; without them
        // it needs just CanSendAnalytics.
        if (!CanSendAnalytics || (useDefaultVals && !MasterManager.Initialized))
            return;
        // Null is reported but not fatal: the event goes on with no parameters of the caller's.
        if (parameters is null)
            Log.Error($"[AnalyticsManager] Tried to send event '{name}' with null parameters.");

        var made = NewEvent(name, useDefaultVals);
        if (transaction is not null)
            made.With("transactionType", transaction.Type);
        foreach (var (parameter, value) in parameters ?? [])
            made.With(parameter, value);
        if (transaction is not null)
        {
            made.With("productsReceived", GenerateProduct(name, transaction.Received))
                .With("productsSpent", GenerateProduct(name, transaction.Spent));
        }

        RecordEngagement(made);
    }

    static AnalyticsEvent NewEvent(string name, bool useDefaultVals) => useDefaultVals ? GetEventWithDefaultParameters(name) : new(name);

    /// <summary>
    /// Does not check CanSendAnalytics itself, so a caller has to.
    /// </summary>
    static void RecordEngagement(AnalyticsEvent made)
    {
        Log.Info($"[AnalyticsManager] Sending DDNA Event: {made.Name}");
        Service.Record(AnalyticsChannel.Engagement, made);
    }

    sealed record Transaction(string Type, Dictionary<string, string> Received, Dictionary<string, string> Spent);
}
