/*
 * Writes the time left until an arena or pass event into a label, working it out anew from the
 * server's clock at each tick instead of counting down. Create attaches the timer to the label it
 * writes to. TickingLabel calls Show on enabling, on its interval and on the subscribed events.
 * Show asks Target for the moment; null brings up the invalid text and stops the ticking.
 */
namespace Vexmar.Game;

/// <summary>The time left until something of the arena or the pass, as days [0], hours [1], minutes [2] and seconds [3].</summary>
public sealed class UI_CountdownTimer(
    UI_CountdownTimer.CountdownType countdownType, UILocLabelBase remainingTimeText, LocIDs localisationID, LocIDs invalidLocalisationID)
    : TickingLabel
{
    public enum CountdownType
    {
        BattlePass,
        RallyTroops,
        RefreshTroops,
        LeaderboardRefreshDaily,
        LeaderboardRefreshWeekly,
        LeaderboardRefreshMonthly,
    }

    /// <param name="type">What to count down to.</param>
    /// <param name="running">The text that takes the time.</param>
    /// <param name="invalid">The text while there is nothing to count down to.</param>
    public static UILocLabelBase Create(CountdownType type, LocIDs running, LocIDs invalid = LocIDs.None)
    {
        var label = Theme.Caption(LocIDs.None);
        return label.Having(new UI_CountdownTimer(type, label, running, invalid));
    }

    protected override void OnCreate()
    {
        // The base subscribes to rally updates. The events matter most to a held timer, which no
        // longer ticks into a refresh and needs one of them, or being enabled again, to look for a
        // target.
        base.OnCreate();
        MasterManager.PvpManager.OnFreeRefreshUpdated += ForceRefresh;
        MasterManager.BattlePassManager.OnBattlePassActivated += _ => ForceRefresh();
    }

    protected override void Show()
    {
        if (Target() is not { } targetDateTime)
        {
            remainingTimeText.SetNewLocID(invalidLocalisationID);
            HoldUntilForced();
            return;
        }

        // A target already passed counts as zero, so no negative parts reach the text. With 26
        // hours and 5 minutes left the parts are 1, 2, 5 and 0.
        var left = targetDateTime > PlayFabManager.ServerTime ? targetDateTime - PlayFabManager.ServerTime : TimeSpan.Zero;
        remainingTimeText.SetNewLocID(localisationID, left.Days, left.Hours, left.Minutes, left.Seconds);
    }

    DateTime? Target()
    {
        if (countdownType == CountdownType.LeaderboardRefreshMonthly)
            Log.Error("LeaderboardRefreshMonthly is not yet supported.");

        // The coming midnight by the server's date: at 18:00 server time the daily target is six
        // hours off.
        var tomorrow = PlayFabManager.ServerTime.Date.AddDays(1);
        // Null when there is no current pass, and for the monthly type.
        return countdownType switch
        {
            CountdownType.BattlePass => MasterManager.BattlePassManager.CurrentPass?.timing.EndDateTime,
            CountdownType.RallyTroops => MasterManager.PvpManager.NextRallyOpportunity,
            CountdownType.RefreshTroops => MasterManager.PvpManager.NextFreeRefresh,
            CountdownType.LeaderboardRefreshDaily => tomorrow,
            CountdownType.LeaderboardRefreshWeekly => LocalNotificationManager.GetNextDayOfType(tomorrow, DayOfWeek.Monday),
            _ => null,
        };
    }
}
