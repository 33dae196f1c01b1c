namespace Vexmar.Game;

/// <summary>The save's number slots. Each is stored under its name, so renaming one loses it.</summary>
public enum SavedInts
{
    Coins,
    Gems,
    BasicChests,
    EpicChests,
    CurrentCampaignLevel,
    CurrentCampaignLevelContainer,
    TotalCardPurchases,
    AnimalUnlockFrontingID,
    CurrentCoinCoffiers,
    CurrentGemCoffiers,
    CurrentDamageNerf,
    MovingNerfClaimed,
    StoreAdsWatched,
    HapticsEnabled,
    SoundEnabled,
    UnviewedMissions,
    MusicEnabled,
    PrefsAcceptedLocalNotifications,
    FeaturedAnimalID,
    NewAnimalID,
    TotalCardRerolls,
    LuckyBoostProgress,
    LuckyBoostNormal,
    LuckyBoostEpic,
    LuckyBoostLegendary,
    Food,

    /// <summary>The acorn balance.</summary>
    Diamonds,
    OfferwallRewardsQueue,
    StableExpansion,
    CardsBoughtSinceLastUnlock,
    OnboardingRewardIndexBasic,
    OnboardingRewardIndexEpic,
    SpinWheelSpinsToday,
    HasSeenExternalChangeFTUE,

    /// <summary>The gems paid for a search for opponents that has not ended yet.</summary>
    PendingSearchFee,
}
