/*
 * Reads from remote settings which sale signs an offer shows. Deals have one plain setting per
 * key, whereas packs share a list per key and pick their entry by index. Both routes end in Read,
 * which builds the key names from a stem.
 */
namespace Vexmar.Game;

public sealed partial class UI_FeaturedAnimal
{
    /// <summary>Which signs of a sale are published for an offer, and what they say.</summary>
    public readonly record struct SaleState(
        bool IsBannerSaleOn,
        LocIDs OnSaleLocID,
        bool IsTagSaleOn,
        int OnTagSalePercentage,
        bool IsStarSaleOn,
        LocIDs OnStarSaleLocID,
        int OnStarSaleValue)
    {
        public static SaleState OfDailyAnimal => OfDeal("DailyDeal", tagStem: "DailyDeal");

        // Its tag's keys really are spelt apart from the others.
        public static SaleState OfNewAnimal => OfDeal("FeatureDeal", tagStem: "FeaturedDeal");

        public static SaleState OfCardPack(CardPackTypes type) => OfPack("CardPack", (int)type);

        public static SaleState OfCoinPack(int index) => OfPack("CoinPack", index);

        /// <summary>
        /// For the new animal this reads "FeatureDealBannerIsOn" but "FeaturedDealTagIsOn".
        /// </summary>
        static SaleState OfDeal(string stem, string tagStem) =>
            Read(stem, tagStem, RemoteSettingsManager.GetBool, RemoteSettingsManager.GetInt);

        /// <summary>
        /// A missing list, a short list or an entry of another type counts as false or 0, so a pack
        /// without published values shows no signs.
        /// </summary>
        static SaleState OfPack(string stem, int index) =>
            Read(stem, stem, key => Element(key, index) is true, key => Element(key, index) as int? ?? 0);

        static object? Element(string list, int index) => RemoteSettingsManager.GetCompositeValues(list)?.ElementAtOrDefault(index);

        static SaleState Read(string stem, string tagStem, Func<string, bool> flag, Func<string, int> number) =>
            new(
                flag($"{stem}BannerIsOn"),
                (LocIDs)number($"{stem}BannerLocID"),
                flag($"{tagStem}TagIsOn"),
                number($"{tagStem}TagPercentage"),
                flag($"{stem}StarIsOn"),
                (LocIDs)number($"{stem}StarLocID"),
                number($"{stem}StarValue"));
    }
}
