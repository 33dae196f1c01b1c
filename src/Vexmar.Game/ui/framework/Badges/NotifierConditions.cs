/*
 * A Notifier tries its conditions in order until one holds; one that has no meaning defined counts
 * as not holding.
 */
namespace Vexmar.Game;

public enum NotifierConditions
{
    ChallengeAvailable,
    SpecificChallengeAvailable,
    MissionComplete,
    SpecificMissionComplete,
    NewMissions,
    ChestComplete,
    FreeCoinsReady,
    IdleFull,
    TOLUpgradesAvailable,
    BattlePassRewardAvailable,
    BattlePassFreeRewardsAvailable,
    BattlePassPremiumRewardsAvailable,
    PvPChallengersRemaining,
    PvPDefenseRewards,
    SpinWheelReady,
}
