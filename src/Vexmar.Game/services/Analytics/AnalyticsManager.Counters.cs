/*
 * Keeps the player's running totals in the save and reports where gems or coins were earned. Each
 * total is a Counter that holds a key but no count, so reading or adding goes to ExtendedPrefs.
 * Amounts per CurrencyPlacement have one key for each pair of prefix and placement; AddToPlacement
 * writes them, and PlacementCounts gathers them into the arrays that
 * SendLifetimeCurrencyEarnedPlacementsEvent turns into an event. The default parameters of
 * engagement events read the plain totals.
 */
namespace Vexmar.Game;

// The counters are read from the save each time: a copy made at start-up would overwrite a backup restored just after it.
public sealed partial class AnalyticsManager
{
    const string currencyPlacementPrefix = "currencyPlacement";

    static readonly Counter basicChestsOpened = new("BasicChestsOpened");
    static readonly Counter epicChestsOpened = new("EpicChestsOpened");
    /// <summary>
    /// With nothing saved the count is 1, so a first Add(2) saves 3.
    /// </summary>
    static readonly Counter animalsUnlocked = new("AnimalsUnlocked", Initial: 1);
    static readonly Counter animalCardsBought = new("CardsBought");
    static readonly Counter rvsWatched = new("RewardedVideosWatched");
    static readonly Counter lifetimeCoins = new("LifetimeCoins");
    static readonly Counter lifetimeGems = new("LifetimeGems");
    static readonly Counter lifetimeDiamonds = new("LifetimeDiamonds");

    /// <summary>Each holds one count for every <see cref="CurrencyPlacement"/>, at the placement's number.</summary>
    public static int[] lifetimeGemPlacementsSpent => PlacementCounts("LifetimeGemsSpent_");

    /// <inheritdoc cref="lifetimeGemPlacementsSpent"/>
    public static int[] lifetimeGemPlacementsEarned => PlacementCounts("LifetimeGemsEarned_");

    /// <inheritdoc cref="lifetimeGemPlacementsSpent"/>
    public static int[] lifetimeCoinPlacementsSpent => PlacementCounts("LifetimeCoinsSpent_");

    /// <inheritdoc cref="lifetimeGemPlacementsSpent"/>
    public static int[] lifetimeCoinPlacementsEarned => PlacementCounts("LifetimeCoinsEarned_");

    public static void AddToBasicChestsOpened(int val) => basicChestsOpened.Add(val);

    public static void AddToEpicChestsOpened(int val) => epicChestsOpened.Add(val);

    public static void AddToAnimalsUnlocked(int val) => animalsUnlocked.Add(val);

    public static void AddToTotalCardsBought(int val) => animalCardsBought.Add(val);

    public static void AddToRVsWatched(int val) => rvsWatched.Add(val);

    public static void AddToLifetimeCoins(int val) => lifetimeCoins.Add(val);

    public static void AddToLifetimeGems(int val) => lifetimeGems.Add(val);

    public static void AddToLifetimeDiamonds(int val) => lifetimeDiamonds.Add(val);

    /// <summary>
    /// Any currency but gems gets the coin prefix here. The coin totals stay right because
    /// AddToPlacement drops what is neither coins nor gems.
    /// </summary>
    public static void AddToLifetimeCurrencyPlacementEarned(Currency currency, CurrencyPlacement placement, int amount) =>
        AddToPlacement(currency == Currency.Gems ? "LifetimeGemsEarned_" : "LifetimeCoinsEarned_", currency, placement, amount);

    public static void AddToLifetimeCurrencyPlacementSpent(Currency currency, CurrencyPlacement placement, int amount) =>
        AddToPlacement(currency == Currency.Gems ? "LifetimeGemsSpent_" : "LifetimeCoinsSpent_", currency, placement, amount);

    public static string GetCurrencyPlacementString(CurrencyPlacement placement)
    {
        // Just the first letter changes: a placement named shopOffer would give
        // currencyPlacementShopOffer.
        var name = placement.ToString();
        return $"{currencyPlacementPrefix}{char.ToUpperInvariant(name[0])}{name[1..]}";
    }

    /// <summary>Reports where gems were earned, or for any other currency where coins were.</summary>
    public static void SendLifetimeCurrencyEarnedPlacementsEvent(Currency currency)
    {
        var isGems = currency == Currency.Gems;
        var parameters = new Dictionary<string, object>();
        foreach (var (placement, earned) in (isGems ? lifetimeGemPlacementsEarned : lifetimeCoinPlacementsEarned).Index())
        {
            // Placements with nothing earned are left out, but the event is passed on even when
            // none remain. The cast back relies on the enum's values running 0, 1, 2 without gaps,
            // since the index is a position in Enum.GetValues.
            if (earned > 0)
                parameters[GetCurrencyPlacementString((CurrencyPlacement)placement)] = earned;
        }

        SendDDNAEvent(isGems ? "lifetimeGemsEarned" : "lifetimeCoinsEarned", parameters);
    }

    static void AddToPlacement(string keyPrefix, Currency currency, CurrencyPlacement placement, int amount)
    {
        // Nothing is counted here before start-up has finished.
        if (IsReady && currency is Currency.Coins or Currency.Gems)
            PlacementCounter(keyPrefix, placement).Add(amount);
    }

    static int[] PlacementCounts(string keyPrefix) =>
        [.. Enum.GetValues<CurrencyPlacement>().Select(placement => PlacementCounter(keyPrefix, placement).Value)];

    /// <summary>
    /// The placement's name is part of the saved key, so renaming an enum member starts its count
    /// again from 0.
    /// </summary>
    static Counter PlacementCounter(string keyPrefix, CurrencyPlacement placement) => new($"{keyPrefix}{placement}");

    sealed record Counter(string Key, int Initial = 0)
    {
        public int Value => ExtendedPrefs.GetInt(Key, Initial);

        /// <summary>
        /// The sum is made in long and clamped to the int range, so 2,147,483,600 plus 100 saves
        /// 2,147,483,647 instead of wrapping to a negative count.
        /// </summary>
        public void Add(int amount) => ExtendedPrefs.SetInt(Key, int.CreateSaturating((long)Value + amount));
    }
}
