namespace Vexmar.Game;

// Packs and store chests, and the record of them that the reveal screens play back and then clear. Callers add the animals to the army.
public sealed partial class RewardsManager
{
    public List<(CardPackTypes Type, int[] IDs)> openedPacksHistory { get; } = [];

    public ChestInfo lastChestOpened { get; private set; } = new(ChestTypes.BasicChest, []);

    public int[] OpenCardPack(int numberOfCards, int[] odds, CardPackTypes type)
    {
        int[] ids = [.. Enumerable.Range(0, numberOfCards).Select(_ => Draw(odds, includeStoreOnly: true))];
        OpenSpecificCardPack(type, ids);
        return ids;
    }

    public void OpenSpecificCardPack(CardPackTypes type, int[] ids) => openedPacksHistory.Add((type, ids));

    public int[] OpenStoreChest(int[] countsByRarity, ChestTypes type, int rank)
    {
        var rarities = countsByRarity.SelectMany((count, rarity) => Enumerable.Repeat((RarityType)rarity, count));
        int[] ids = [.. rarities.Select(rarity => Catalogue.GetUnlockedAnimalOfRarity(rarity, includeStoreOnly: true))];
        lastChestOpened = new ChestInfo(type, ids, rank);
        return ids;
    }

    public List<(CardPackTypes Type, int[] IDs)> GetCardPacksOpened() => openedPacksHistory;

    public ChestInfo GetLastChestOpened() => lastChestOpened;

    public int[] GetCardHistory() => [.. openedPacksHistory.SelectMany(pack => pack.IDs), .. lastChestOpened.animals];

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

    /// <param name="type">Which chest it was.</param>
    /// <param name="animals">Unit ids, in the order drawn.</param>
    /// <param name="rank">The rank they came at.</param>
    public sealed record ChestInfo(ChestTypes type, int[] animals, int rank = 1);
}
