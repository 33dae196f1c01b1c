/*
 * Runs the arena's lesson from a state number kept in the preferences. Until that state is
 * Completed, OnPreEnable calls TutorialFlow, which first brings the state in line with the army
 * and the battle pass, then shows one lesson or hands over to RegularFlow. Teach records the
 * lesson on show in a field that OnUpdate reads to decide which controls to offer, so the flow has
 * to run before OnUpdate does.
 */
using Vantor;

namespace Vexmar.Game;

// The first visits: pick an army, beat an opponent, claim the reward of the pass that the win earns.
public sealed partial class UI_PvpMain
{
    public const string FTUE_STATE_PREF_KEY = "PVP_FTUE_State";

    const string AssignLesson = "ANM_FTUE_MainMenu_Intro", ChallengeLesson = "ANM_FTUE_On2", RewardLesson = "ANM_FTUE_MainMenu_On3";

    string? lesson;

    public enum FTUEState
    {
        /// <summary>
        /// These numbers are what the preferences store, so reordering the members would change the
        /// meaning of states already saved.
        /// </summary>
        Completed = -1,
        AssignArmy,
        ChallengeOpponent,
        CollectReward,
    }

    public static FTUEState FTUE
    {
        get => (FTUEState)ExtendedPrefs.GetInt(FTUE_STATE_PREF_KEY);
        set => ExtendedPrefs.SetInt(FTUE_STATE_PREF_KEY, (int)value);
    }

    public static bool FtueComplete => FTUE == FTUEState.Completed;

    void TutorialFlow()
    {
        // An empty attacking army sends a player back to the first lesson from any unfinished
        // state, even CollectReward.
        if (MasterManager.ArmyManager.GetArmySize(ArmyType.Attacking) == 0)
        {
            FTUE = FTUEState.AssignArmy;
            Teach(AssignLesson);
            return;
        }

        var pass = MasterManager.BattlePassManager;
        // Without a pass both flags are false, so a stored CollectReward matches neither case
        // below and ends in the default branch, still not Completed.
        var (hasClaimed, canClaim) = pass.CurrentPass is null ? (false, false) : (pass.HasClaimedReward, pass.HasUnclaimedRewards());
        if (FTUE is FTUEState.AssignArmy or FTUEState.ChallengeOpponent)
            FTUE = hasClaimed || canClaim ? FTUEState.CollectReward : FTUEState.ChallengeOpponent;

        switch (FTUE)
        {
            case FTUEState.ChallengeOpponent:
                ShowTutorialOpponents();
                Teach(ChallengeLesson);
                break;
            case FTUEState.CollectReward when hasClaimed:
                FTUE = FTUEState.Completed;
                RegularFlow();
                break;
            case FTUEState.CollectReward when canClaim:
                Teach(RewardLesson);
                RefreshOponents(isFree: true);
                break;
            default:
                Log.Warning(
                    $"Entered the FTUE flow with a state of '{FTUE}' but was unable to determine the path to take. Proceeding as normal");
                RegularFlow();
                break;
        }
    }

    void ShowTutorialOpponents()
    {
        var own = PvpManager.MeasureOwnArmy();
        var varied = (Dps: own.Dps + ftueDpsVariance, Health: own.Health + ftueHealthVariance);
        // Both sums must be above zero or neither is used: 200 and 30 with -50 on each give 150
        // and -20, so the bots get 200 and 30.
        var (dps, health) = varied is ( > 0, > 0) ? varied : own;
        foreach (var bot in Arena.CreateFakeOpponents(dps, health, Settings.opponentFetchCount).Take(playerTiles.PoolLimit))
        {
            bot.UpdateBattlePassReward(MasterManager.ArmyManager.PvpFormation);
            AddOpponent(-1, bot);
        }
    }

    void Teach(string? next)
    {
        ftueAnimator.SetActiveToggle(lesson = next);
        ftueRoot.Shown(next is not null);
    }
}
