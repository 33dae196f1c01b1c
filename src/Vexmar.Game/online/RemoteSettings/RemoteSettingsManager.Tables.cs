/*
 * Declares every remote setting with its key and built-in value, grouped by type into static
 * arrays. BuildTables fills them, and the manager's reading methods later overwrite the entries
 * with published values. The boxed default does double duty: its runtime type selects the parser,
 * and it is the result when parsing fails. A setting must therefore stand in the array of the type
 * its getter casts to.
 */
namespace Vexmar.Game;

public sealed partial class RemoteSettingsManager
{
    const string SixFlagsOff = "false,false,false,false,false,false", TwoFlagsOff = "false,false";

    /// <summary>In a list of prices, amounts or animals: nothing is published here, and the game's own value holds.</summary>
    public const int NotSet = -1;

    /// <summary>
    /// Shared by the whole class: the getters search these arrays, and a refresh writes into them
    /// in place. BuildTables replaces the arrays themselves, so a reference held across that call
    /// goes stale.
    /// </summary>
    static RemoteSettingObject[] remoteBools = [], remoteFloats = [], remoteInts = [], remoteStrings = [];
    static RemoteSettingsCompositeObject[] remoteCompositeBools = [], remoteCompositeInts = [], remoteCompositeFloats = [];

    /// <summary>The name of every setting, so that a misspelt one in the published table can be caught.</summary>
    public static IEnumerable<string> Keys =>
        SimpleTables.SelectMany(table => table).Select(setting => setting.key)
            .Concat(remoteCompositeBools.Concat(remoteCompositeInts).Concat(remoteCompositeFloats).Select(list => list.key));

    /// <summary>
    /// Puts new arrays in place, which discards any published values read so far. It runs from the
    /// static constructor, from Initialise, and from OnDestroy when the application is quitting.
    /// </summary>
    static void BuildTables()
    {
        BuildSingleValues();
        BuildLists();
    }

    static void BuildSingleValues()
    {
        remoteBools =
        [
            new("DailyDealBannerIsOn", false),
            new("FeatureDealBannerIsOn", false),
            new("DailyDealStarIsOn", false),
            new("FeatureDealStarIsOn", false),
            new("SalePopupIsShown", true),
            new("DailyDealTagIsOn", false),
            new("FeaturedDealTagIsOn", false),
            new("ChristmasAssetsOn", false),
            new("SendDeltaCustomEvents", true),
            new("SendLifetimeGemsEarnedEvent", false),
            new("SendLifetimeCoinsEarnedEvent", false),
            new("ReviewModeButtonAvailable", false),
        ];
        // The f suffix matters. A plain 1 would be boxed as an int, and the cast in GetFloat would
        // throw, because unboxing needs the exact type.
        remoteFloats = [new("PvpDefenderRewardMultiplier", 1f)];
        remoteInts =
        [
            new("DailyDealBannerLocID", 0),
            new("FeatureDealBannerLocID", 0),
            new("DailyDealStarLocID", 0),
            new("FeatureDealStarLocID", 0),
            new("DailyDealTagPercentage", 50),
            new("FeaturedDealTagPercentage", 50),
            new("SalePopupTitleLocID", 0),
            new("SalePopupBody1LocID", 0),
            new("SalePopupBody2LocID", 0),
            new("SalePopupAssetSet", 0),
            new("SalePopupVersion", 0),
            new("StoreAdRewardBase", 2500),
            new("WhatsNewVersion", 0),
            new("DailyDealStarValue", 0),
            new("FeatureDealStarValue", 0),
            new("PvpUnlockLevel", 25),
            new("PvpBattlePassRewardBase", 5),
            new("PvpBattlePassRewardIncrement", 5),
        ];
        // The date is month first because GetDateTime parses with the invariant culture. The
        // version defaults to the running one until another is published.
        remoteStrings = [new("SalePopupDateTimeEnd", "11/30/2020 12:00:00 AM"), new("LatestGameVersion", App.Version)];
    }

    static void BuildLists()
    {
        // The second argument is the whole list as text; the third stands in for a single element
        // that does not parse or an index out of range. With SixFlagsOff, indexes 0 to 5 are
        // valid.
        remoteCompositeBools =
        [
            new("CoinPackBannerIsOn", SixFlagsOff, false),
            new("CardPackBannerIsOn", TwoFlagsOff, false),
            new("CoinPackStarIsOn", SixFlagsOff, false),
            new("CardPackStarIsOn", TwoFlagsOff, false),
            new("CoinPackTagIsOn", SixFlagsOff, false),
            new("CardPackTagIsOn", TwoFlagsOff, false),
        ];

        // Row 121 of the string table is LocIDs.Store_OnSale.
        remoteCompositeInts =
        [
            new("CoinPackBannerLocID", "121,121,121", 0),
            new("CardPackBannerLocID", "121,121", 0),
            new("CoinPackStarLocID", "121,121,121", 0),
            new("CardPackStarLocID", "121,121", 0),
            new("CoinPackStarValue", "0,0,0", 0),
            new("CardPackStarValue", "0,0", 0),
            new("CoinPackTagPercentage", "50,50,50", 0),
            new("CardPackTagPercentage", "50,50", 0),
            new("CardPackCosts", "-1, -1", NotSet),
            new("CoinPackCosts", "-1,-1,-1", NotSet),
            new("CoinPackAmountsGiven", "-1,-1,-1", NotSet),
            new("DailyAnimalPrice", "-1,-1,-1", NotSet),
            new("FeatureAnimalPrice", "-1,-1,-1", NotSet),
            new("NewStoreAnimalsList", "-1,-1,-1", NotSet),
        ];
        // NotSet is an int, so the cast is needed to make these elements floats. Without it,
        // "1.25" would be parsed as a whole number and fail.
        remoteCompositeFloats = [new("PvpTicketRewardTiers", "1.0,1.25", (float)NotSet)];
    }

    /// <summary>A single value. The default's type is the setting's type.</summary>
    public record struct RemoteSettingObject(string key, object defaultValue)
    {
        /// <summary>
        /// Starts at the default. As this is a struct, an update has to go through a reference to
        /// the array element; changing a copy would be lost.
        /// </summary>
        public object currentValue = defaultValue;
    }

    /// <summary>A list, published as one comma-separated text. An element that does not parse takes the element default.</summary>
    public readonly struct RemoteSettingsCompositeObject
    {
        public readonly string key, defaultInputString, currentInputString;
        public readonly object defaultValue;
        public readonly object[] currentValues;

        public RemoteSettingsCompositeObject(string key, string defaultInputString, object defaultValue, string? published = null)
        {
            (this.key, this.defaultInputString, this.defaultValue) = (key, defaultInputString, defaultValue);
            // A published text replaces the default list whole and is not merged with it.
            // Publishing "7" for a list of three leaves one element, and indexes 1 and 2 then give
            // the element default.
            currentInputString = published ?? defaultInputString;
            // Elements are parsed one by one, so a bad one does not spoil the rest: "121,x,7" with
            // element default 0 gives 121, 0 and 7.
            currentValues = [.. currentInputString.Split(',').Select(part => ParseLike(defaultValue, part.Trim()))];
        }

        public Type type => defaultValue.GetType();
    }
}
