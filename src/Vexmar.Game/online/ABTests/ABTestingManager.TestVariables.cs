namespace Vexmar.Game;

public sealed partial class ABTestingManager
{
    /// <summary>One group's values.</summary>
    public sealed class TestVariables
    {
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

        internal void ReadOverrides(RemoteTable settings, ABTestingHandler.ControlGroup group)
        {
            Read(ref battleCoinRewardMultiplier, "BattleCoinRewardMultiplier");
            Read(ref regularEnemyHealthMultiplier, "RegularEnemyHealthMultiplier");
            Read(ref regularEnemyDamageOutputMultiplier, "RegularEnemyDamageOutputMultiplier");
            Read(ref bossEnemyHealthMultiplier, "BossEnemyEnemyHealthMultiplier");
            Read(ref bossEnemyDamageOutputMultiplier, "BossEnemyDamageOutputMultiplier");
            Read(ref nerfEnemyDamageWhenLose, "NerfEnemyDamageWhenLose");
            Read(ref TOLTierCostIncrease, "TierCostIncrease");
            Read(ref TOLFTUETierUnlock, "FTUETierUnlock");
            Read(ref TOLFTUEAcornOffering, "FTUEAcornOffering");
            Read(ref TOLAcornLevelReward, "AcornLevelReward");
            Read(ref TOLTierRewardMultiplier, "TOLTierRewardMultiplier");
            Read(ref OfferwallOn, "OfferwallOn");
            Read(ref InterstitialOn, "InterstitialOn");
            Read(ref PvpOn, "PvpOn");
            Read(ref UseOldChallengeSystem, "UseOldChallengeSystem");
            Read(ref ShowInterstitialPostEor, "ShowInterstitialPostEor");

            void Read<T>(ref T variable, string name)
                where T : IParsable<T> =>
                variable = settings.Get($"{group}_{name}", variable);
        }
    }
}
