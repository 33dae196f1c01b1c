namespace Vexmar.Game;

// Which animal comes next. A new player's are planned; later ones are drawn, once the newly unlocked have been handed out.
public sealed partial class RewardsManager
{
    public const int NoAnimal = -1;

    public Animals[]? onboardingRewardQueueBasic, onboardingRewardQueueEpic;

    /// <summary>By level, beginning with the Boar.</summary>
    List<(int LevelIndex, int ID)> animalUnlocks = [];

    List<int> unlockQueue = [];

    public int OnboardingRewardIndexBasic => Save.GetInt(SavedInts.OnboardingRewardIndexBasic);

    public int OnboardingRewardIndexEpic => Save.GetInt(SavedInts.OnboardingRewardIndexEpic);

    /// <summary>The unlock that the player has still to be shown.</summary>
    static int animalUnlockedId
    {
        get => Save.GetInt(SavedInts.AnimalUnlockFrontingID, NoAnimal);
        set => Save.SetInt(SavedInts.AnimalUnlockFrontingID, value);
    }

    bool IsOnboarding => CampaignLevel <= Global.onboardingControlMaxLevel && animalUnlocks.Count > 0;

    /// <summary>Draws one of 101 numbers; the one that the percentages leave over is a Normal.</summary>
    public RarityType GetRarity(int[] odds)
    {
        var (draw, bound) = (Rng.Range(0, Global.hundredPercent + 1), Global.hundredPercent);
        for (var rarity = 0; rarity < odds.Length; rarity++)
        {
            if (draw > (bound -= odds[rarity]))
                return (RarityType)rarity;
        }

        return RarityType.Normal;
    }

    public int GetNextOnboardingAnimal(bool isEpic)
    {
        if ((isEpic ? onboardingRewardQueueEpic : onboardingRewardQueueBasic) is not [_, ..] queue)
            return Catalogue.GetIDFromEnum(Animals.Boar);

        var saved = isEpic ? OnboardingRewardIndexEpic : OnboardingRewardIndexBasic;
        var index = saved >= 0 && saved < queue.Length ? saved : 0;
        Save.SetInt(isEpic ? SavedInts.OnboardingRewardIndexEpic : SavedInts.OnboardingRewardIndexBasic, (index + 1) % queue.Length);
        return Catalogue.GetIDFromEnum(queue[index]);
    }

    public void UnlockAnimal(int animalID)
    {
        if (CampaignLevel > Global.onboardingControlMaxLevel)
            unlockQueue.Add(animalID);
        animalUnlockedId = animalID;
        Save.SaveAnimalsArray(unlockQueue, SavedStrings.UnlockQueue);
    }

    /// <summary>The unlock to present, once; <see cref="NoAnimal"/> when there is none.</summary>
    public int ShowAnimalUnlock()
    {
        var id = animalUnlockedId;
        animalUnlockedId = NoAnimal;
        return id;
    }

    void InitialiseUnlocks() =>
        (animalUnlocks, unlockQueue) = (Catalogue.GetAllAnimalUnlockLocations(), Save.LoadAnimalsArray(SavedStrings.UnlockQueue));

    int Draw(int[] odds, bool includeStoreOnly = false) => Catalogue.GetUnlockedAnimalOfRarity(GetRarity(odds), includeStoreOnly);

    int? TakeQueuedUnlock(bool onlyEpic)
    {
        var place = unlockQueue.FindIndex(id => !onlyEpic || Catalogue.FindAnimal(id)?.rarity == RarityType.Epic);
        if (place < 0)
            return null;

        var taken = unlockQueue[place];
        unlockQueue.RemoveAt(place);
        Save.SaveAnimalsArray(unlockQueue, SavedStrings.UnlockQueue);
        return Catalogue.FindAnimal(taken)?.id;
    }
}
