/*
 * Labels the source or use of currency in InventoryManager's reports. The names go out as text in
 * the coins and gems events, so renaming a member splits its figures there.
 */
namespace Vexmar.Game;

/// <summary>Where a balance changed. Analytics receives the member's name.</summary>
public enum CurrencyPlacement
{
    none,
    challengeLevel,
    spinWheel,
    bossBattle,
    campaignLevel,
    dailyMission,
    idleChest,
    iapPurchase,
    vipRewards,
    luckyFind,
    chestEpic,
    chestBasic,
    dailyDeal,
    newRelease,
    cardPack,
    stableExpansion,
    coinPack,
    sellUnit,
    storeAdWatch,
    cardPurchase,
    treeOfLife,
    battlePass,
    arenaRewards,
    offerwall,
    errorCompensation,
    animalPack,
    arenaRefresh,
    arenaArmySetup,
}
