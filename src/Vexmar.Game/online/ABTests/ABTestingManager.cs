/*
 * Turns the player's group in each test into the values that the game plays with. The constructor
 * reads a row of variables for each group from content, OnStart lays the remote settings over the
 * rows and does so again on every update, and Initialise requests the interstitial test. The
 * static getters work everything out on each call: they take the group from ABTestingHandler, pick
 * its row and read one field. A new assignment or setting therefore counts from the next read, and
 * a caller that needs a steady value should keep its own copy.
 */
using Vantor;
using static Vexmar.Game.ABTestingHandler;

namespace Vexmar.Game;

/// <summary>Gives each tested variable the value of the player's group in the test that owns it.</summary>
public sealed partial class ABTestingManager : Manager.ManagerBase<ABTestingManager>
{
    /// <summary>
    /// These keys are the decision points under which ABTestingHandler stores its answers. A
    /// request and a lookup must use the same one, or the lookup gives group A.
    /// </summary>
    public const string LevelDifficultyABKey = "LevelDifficultySelection";
    public const string TOLBalanceTestingABKey = "TOLBalanceTesting";
    public const string TOLRetentionTestingABKey = "TOLRetentionTesting2";
    public const string OfferwallABKey = "OfferwallTesting";
    public const string ChallengeSystemTestingABKey = "ChallengeSystemTesting";
    public const string PvpInitialTestingABKey = "PvPTest";
    public const string InterstitialABKey = "InterstitialDelivery";
    public const string DebugPrefsPrefix = "ABDebug_";
    public const string RemoteSettings_LevelDifficultyIDKey = "LevelIDToStartDifficultyTesting";

    /// <summary>
    /// Indexed by the group's number, so C is at 2. A slot is null while its group has neither a
    /// content row nor a pass of ApplyRemoteSettings behind it.
    /// </summary>
    public readonly TestVariables?[] controlGroupTestVariables = new TestVariables?[MaxControlGroupAmount];
    public int levelIdToStartDifficultyTesting = 15;

    public ABTestingManager()
    {
        foreach (var (group, row) in Content.Read<Dictionary<ControlGroup, TestVariables>>("backend/ab_groups.yaml"))
            controlGroupTestVariables[(int)group] = row;
    }

    /// <summary>
    /// The six difficulty values belong to one test and so come from the same row.
    /// </summary>
    public static float BattleCoinRewardMultiplier => Difficulty.battleCoinRewardMultiplier;
    public static float RegularEnemyHealthMultiplier => Difficulty.regularEnemyHealthMultiplier;
    public static float RegularEnemyDamageOutputMultiplier => Difficulty.regularEnemyDamageOutputMultiplier;
    public static float BossEnemyHealthMultiplier => Difficulty.bossEnemyHealthMultiplier;
    public static float BossEnemyDamageOutputMultiplier => Difficulty.bossEnemyDamageOutputMultiplier;
    public static bool NerfEnemyDamageWhenLose => Difficulty.nerfEnemyDamageWhenLose;

    public static int TOLTierCostIncrease => TreeBalance.TOLTierCostIncrease;
    public static int TOLFTUETierUnlock => TreeBalance.TOLFTUETierUnlock;
    public static int TOLFTUEAcornOffering => TreeBalance.TOLFTUEAcornOffering;
    public static int TOLAcornLevelReward => TreeBalance.TOLAcornLevelReward;
    public static float TOLTierRewardMultiplier => TreeBalance.TOLTierRewardMultiplier;

    public static bool OfferwallOn => GetTestVariablesForControlGroup(CurrentOfferwallControlGroup).OfferwallOn;
    /// <summary>
    /// Follows the offerwall test's group, as OfferwallOn does. The interstitial test's own group
    /// decides ShowInterstitialPostEor.
    /// </summary>
    public static bool InterstitialOn => GetTestVariablesForControlGroup(CurrentOfferwallControlGroup).InterstitialOn;
    public static bool TOLOn => GetTestVariablesForControlGroup(CurrentTOLRetentionControlGroup).TOLOn;
    public static bool PvpOn => GetTestVariablesForControlGroup(CurrentPvpInitialControlGroup).PvpOn;
    public static bool UseOldChallengeSystem => GetTestVariablesForControlGroup(CurrentChallengeSystemControlGroup).UseOldChallengeSystem;
    public static bool ShowInterstitialPostEor => GetTestVariablesForControlGroup(CurrentInterstitialControlGroup).ShowInterstitialPostEor;

    public static ControlGroup ActualAssignedLevelDifficultyControlGroup => GetControlGroup(LevelDifficultyABKey);
    public static ControlGroup ActualTOLBalanceControlGroup => GetControlGroup(TOLBalanceTestingABKey);
    public static ControlGroup ActualTOLRetentionControlGroup => GetControlGroup(TOLRetentionTestingABKey);
    public static ControlGroup ActualOfferwallControlGroup => GetControlGroup(OfferwallABKey);
    public static ControlGroup ActualChallengeSystemControlGroup => GetControlGroup(ChallengeSystemTestingABKey);
    /// <summary>
    /// This group and the interstitial one can be overridden by a debug preference; the others are
    /// taken as assigned.
    /// </summary>
    public static ControlGroup ActualPvpInitialControlGroup => OverriddenGroup(PvpInitialTestingABKey);
    public static ControlGroup ActualInterstitialControlGroup => OverriddenGroup(InterstitialABKey);

    /// <summary>
    /// The value getters go through the Current groups, and each of these passes its Actual group
    /// on unchanged.
    /// </summary>
    public static ControlGroup CurrentLevelDifficultyControlGroup => ActualAssignedLevelDifficultyControlGroup;
    public static ControlGroup CurrentTOLControlGroup => ActualTOLBalanceControlGroup;
    public static ControlGroup CurrentTOLRetentionControlGroup => ActualTOLRetentionControlGroup;
    public static ControlGroup CurrentOfferwallControlGroup => ActualOfferwallControlGroup;
    public static ControlGroup CurrentChallengeSystemControlGroup => ActualChallengeSystemControlGroup;
    public static ControlGroup CurrentPvpInitialControlGroup => ActualPvpInitialControlGroup;
    public static ControlGroup CurrentInterstitialControlGroup => ActualInterstitialControlGroup;

    static TestVariables Difficulty => GetTestVariablesForControlGroup(CurrentLevelDifficultyControlGroup);

    static TestVariables TreeBalance => GetTestVariablesForControlGroup(CurrentTOLControlGroup);

    /// <summary>
    /// The fallback covers both a missing manager and an empty slot. It is a new object on each
    /// call, so a change made to it is lost.
    /// </summary>
    public static TestVariables GetTestVariablesForControlGroup(ControlGroup group) =>
        Registered?.controlGroupTestVariables[(int)group] ?? new TestVariables();

    public override void Initialise()
    {
        SetInstance();
        // Clears assignments left from an earlier start in this process. It has to come before the
        // request, or it could wipe out the answer.
        Reset();
        WhenDestroyed(Reset);
        // The outcome is ignored: a failed request also marks the manager as initialised, so the
        // start does not wait longer for it. The getters then use group A, unless a debug
        // preference names another.
        RequestTestDetails(InterstitialABKey).OnComplete(_ => SetInitialised());
    }

    /// <summary>
    /// Assignments last only for the run and are requested anew, so there is nothing to write.
    /// </summary>
    public override void Save() { }

    protected override void OnStart()
    {
        var settings = GameServices.Current.RemoteSettings;
        settings.Updated += Apply;
        // The settings may outlive this manager, and a handler left behind would go on changing
        // its rows. Both uses of Apply make equal delegates, so this removes the one added above.
        WhenDestroyed(() => settings.Updated -= Apply);
        // Settings that arrived before the subscription would raise no event for it, so they are
        // applied once here.
        Apply();

        void Apply() => ApplyRemoteSettings(settings);
    }

    /// <summary>
    /// A preference ABDebug_PvPTest holding "B" or "1" puts the player in group B whatever was
    /// assigned. Text that fits no group is passed over and the assigned group counts.
    /// </summary>
    static ControlGroup OverriddenGroup(string decisionPoint) =>
        ParseGroup(ExtendedPrefs.GetString(DebugPrefsPrefix + decisionPoint, "")) ?? GetControlGroup(decisionPoint);

    void ApplyRemoteSettings(RemoteTable settings)
    {
        // The check keeps the warning to the case where a remote value is really there.
        if (settings.HasKey(RemoteSettings_LevelDifficultyIDKey))
        {
            levelIdToStartDifficultyTesting = settings.Get(RemoteSettings_LevelDifficultyIDKey, levelIdToStartDifficultyTesting);
            Log.Warning($"Changing AB Test Level Start ID to {levelIdToStartDifficultyTesting} "
                + $"because {RemoteSettings_LevelDifficultyIDKey} was found in RemoteSettings.");
        }

        // Goes through all the groups and not only the player's, because the assignment may arrive
        // or change later. A group without a content row gets one with the initial values, so
        // remote settings alone can define it.
        foreach (var group in Enum.GetValues<ControlGroup>())
            (controlGroupTestVariables[(int)group] ??= new()).ReadOverrides(settings, group);
    }
}
