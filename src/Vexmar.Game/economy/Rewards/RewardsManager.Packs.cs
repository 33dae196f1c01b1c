namespace Vexmar.Game;

// Packs and store chests, and the record of them that the reveal screens play back and then clear. Opening one recruits nobody.
public sealed partial class RewardsManager
{
    public List<OpenedPack> openedPacksHistory { get; } = [];

    public ChestInfo lastChestOpened { get; private set; } = new(ChestTypes.BasicChest, []);

    /// <summary>Opens a pack and adds its animals to the army, the lucky ones at rank 2.</summary>
    public int[] GivePack(CardPack pack)
    {
        var ids = OpenCardPack(pack.cardsRecieved, ModifiedCardBuyingOdds(pack.rarityOdds), pack.type);
        var ranks = openedPacksHistory[^1].Ranks;
        foreach (var (card, id) in ids.Index())
            Recruit(id, ranks[card] = pack.chanceForRankTwo >= Rng.Range(0, Global.hundredPercent) ? 2 : 1);
        return ids;
    }

    public int[] OpenCardPack(int numberOfCards, int[] odds, CardPackTypes type)
    {
        int[] ids = [.. Enumerable.Range(0, numberOfCards).Select(_ => Draw(odds, includeStoreOnly: true))];
        OpenSpecificCardPack(type, ids);
        return ids;
    }

    public void OpenSpecificCardPack(CardPackTypes type, int[] ids) => openedPacksHistory.Add(new(type, ids, [.. ids.Select(_ => 1)]));

    public int[] OpenStoreChest(int[] countsByRarity, ChestTypes type, int rank)
    {
        var rarities = countsByRarity.SelectMany((count, rarity) => Enumerable.Repeat((RarityType)rarity, count));
        int[] ids = [.. rarities.Select(rarity => Catalogue.GetUnlockedAnimalOfRarity(rarity, includeStoreOnly: true))];
        lastChestOpened = new ChestInfo(type, ids, rank);
        return ids;
    }

    public List<OpenedPack> GetCardPacksOpened() => openedPacksHistory;

    public ChestInfo GetLastChestOpened() => lastChestOpened;

    public int[] GetCardHistory() => [.. openedPacksHistory.SelectMany(pack => pack.IDs), .. lastChestOpened.animals];

    /// <summary>The rank of each card of <see cref="GetCardHistory"/>.</summary>
    public int[] GetRankHistory() =>
        [.. openedPacksHistory.SelectMany(pack => pack.Ranks), .. lastChestOpened.animals.Select(_ => lastChestOpened.rank)];

    public void ClearHistory()
    {
        openedPacksHistory.Clear();
        lastChestOpened = new ChestInfo(lastChestOpened.type, []);
    }

    public bool TryEnableOpeningPackPanel()
    {
        if (openedPacksHistory is [])
            return false;

        PanelManager.EnablePanel(PanelID.OpeningPack);
        return true;
    }

    public readonly record struct OpenedPack(CardPackTypes Type, int[] IDs, int[] Ranks);

    /// <param name="type">Which chest it was.</param>
    /// <param name="animals">Unit ids, in the order drawn.</param>
    /// <param name="rank">The rank they came at.</param>
    public sealed record ChestInfo(ChestTypes type, int[] animals, int rank = 1);
}
