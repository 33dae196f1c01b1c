/*
 * Holds the values that one group plays with and lays remote settings over them. ABTestingManager
 * fills a row for each group in its content file, then calls ReadOverrides on every group's row at
 * its start and again whenever the settings are updated.
 */
using System.Globalization;

namespace Vexmar.Game;

public sealed partial class ABTestingManager
{
    /// <summary>One group's values.</summary>
    public sealed class TestVariables
    {
        /// <summary>
        /// These initial values are also what the game plays with when no manager is registered or
        /// a group has no row.
        /// </summary>
        public float battleCoinRewardMultiplier = 1;
        public float regularEnemyHealthMultiplier = 1;
        public float regularEnemyDamageOutputMultiplier = 1;
        public float bossEnemyHealthMultiplier = 1;
        public float bossEnemyDamageOutputMultiplier = 1;
        public bool nerfEnemyDamageWhenLose = true;
        public int TOLTierCostIncrease = 5;
        public int TOLFTUETierUnlock = 10;
        public int TOLFTUEAcornOffering = 10;
        public int TOLAcornLevelReward = 5;
        public float TOLTierRewardMultiplier = 1;
        public bool OfferwallOn = true;
        public bool InterstitialOn = true;

        /// <summary>Whether the Tree of Life exists. No remote setting overrides it.</summary>
        public bool TOLOn;

        public bool PvpOn = true;
        public bool UseOldChallengeSystem = true;
        public bool ShowInterstitialPostEor;

        /// <summary>
        /// Each variable's present value is passed as the fallback for its key. That value may come
        /// from an earlier override and not from the content file.
        /// </summary>
        internal void ReadOverrides(RemoteTable settings, ABTestingHandler.ControlGroup group)
        {
            // For group B the key becomes B_BattleCoinRewardMultiplier, so one settings table can
            // carry different values for each group.
            Read(ref battleCoinRewardMultiplier, "{0}_BattleCoinRewardMultiplier");
            Read(ref regularEnemyHealthMultiplier, "{0}_RegularEnemyHealthMultiplier");
            Read(ref regularEnemyDamageOutputMultiplier, "{0}_RegularEnemyDamageOutputMultiplier");
            Read(ref bossEnemyHealthMultiplier, "{0}_BossEnemyEnemyHealthMultiplier");
            Read(ref bossEnemyDamageOutputMultiplier, "{0}_BossEnemyDamageOutputMultiplier");
            Read(ref nerfEnemyDamageWhenLose, "{0}_NerfEnemyDamageWhenLose");
            // Keys are matched as text and need not follow the field's name, as here, so renaming
            // a field must leave its key alone.
            Read(ref TOLTierCostIncrease, "{0}_TierCostIncrease");
            Read(ref TOLFTUETierUnlock, "{0}_FTUETierUnlock");
            Read(ref TOLFTUEAcornOffering, "{0}_FTUEAcornOffering");
            Read(ref TOLAcornLevelReward, "{0}_AcornLevelReward");
            Read(ref TOLTierRewardMultiplier, "{0}_TOLTierRewardMultiplier");
            Read(ref OfferwallOn, "{0}_OfferwallOn");
            Read(ref InterstitialOn, "{0}_InterstitialOn");
            Read(ref PvpOn, "{0}_PvpOn");
            Read(ref UseOldChallengeSystem, "{0}_UseOldChallengeSystem");
            Read(ref ShowInterstitialPostEor, "{0}_ShowInterstitialPostEor");

            // {0} is the group's letter.
            void Read<T>(ref T variable, string key)
                where T : IParsable<T> =>
                variable = settings.Get(string.Format(CultureInfo.InvariantCulture, key, group), variable);
        }
    }
}
