namespace Vexmar.Game;

// Every so many cards bought, the player is offered a choice of three, one of each rarity.
public sealed partial class RewardsManager
{
    public int luckyBoostProgressInterval = 10;

    /// <summary>By <see cref="RarityType"/>: the chance, from 0 to 1, that the chosen card comes at rank 2.</summary>
    public required float[] luckyBoostRankUpgradeOdds;

    public int CurrentLuckyBoostProgress => Save.GetInt(SavedInts.LuckyBoostProgress);

    public int LuckyBoostNormal => Save.GetInt(SavedInts.LuckyBoostNormal, NoAnimal);

    public int LuckyBoostEpic => Save.GetInt(SavedInts.LuckyBoostEpic, NoAnimal);

    public int LuckyBoostLegendary => Save.GetInt(SavedInts.LuckyBoostLegendary, NoAnimal);

    /// <summary>It goes on past 1 while the offer is not taken.</summary>
    public float LuckyBoostProgress => (float)CurrentLuckyBoostProgress / luckyBoostProgressInterval;

    public bool LuckyBoostReady => LuckyBoostProgress >= 1;

    public int NextLuckyBoost => 10;

    public void AddToLuckyBoostProgress() => Save.SetInt(SavedInts.LuckyBoostProgress, CurrentLuckyBoostProgress + 1);

    public void ResetLuckyBoostProgress()
    {
        Save.SetInt(SavedInts.LuckyBoostProgress, 0);
        RerollLuckyBoostCards();
    }

    public void RerollLuckyBoostCards()
    {
        Save.SetInt(SavedInts.LuckyBoostNormal, Catalogue.GetUnlockedAnimalOfRarity(RarityType.Normal, includeStoreOnly: false));
        Save.SetInt(SavedInts.LuckyBoostEpic, Catalogue.GetUnlockedAnimalOfRarity(RarityType.Epic, includeStoreOnly: true));
        Save.SetInt(SavedInts.LuckyBoostLegendary, Catalogue.GetUnlockedAnimalOfRarity(RarityType.Legendary, includeStoreOnly: true));
    }

    public float GetLuckyBoostRankUpOdds(RarityType rarity) => luckyBoostRankUpgradeOdds[(int)rarity];

    void InitialiseLuckyBoost()
    {
        if (LuckyBoostNormal < 0 || LuckyBoostEpic < 0 || LuckyBoostLegendary < 0)
            RerollLuckyBoostCards();
    }
}
