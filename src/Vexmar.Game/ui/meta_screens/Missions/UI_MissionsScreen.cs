namespace Vexmar.Game;

/// <summary>The day's missions, below the track of prizes that their tickets lead along.</summary>
public sealed partial class UI_MissionsScreen()
    : ScreenScript(new Panel(PanelID.Missions) { panelsToShow = [PanelID.Nav, PanelID.Currency] })
{
    const float timeToUpdatebar = 0.7f;

    Mission[]? shownMissions;
    UI_DailyMissionTile[] missionTiles = [];
    TicketRewardItem? nextReward;
    float barStartVal, updatingBarTime = timeToUpdatebar;
    int earnedTickets, totalTickets, prevInt = -1;

    static MissionManager Manager => MasterManager.MissionManager;

    static RewardsManager Rewards => MasterManager.RewardsManager;

    bool updatingBar => updatingBarTime < timeToUpdatebar;

    public void WhenEnabled()
    {
        FinishBar();
        Manager.CheckForNewMissions();
        Manager.SetMissionsViewed();
        (earnedTickets, totalTickets) = (Manager.NumberOfTickets, Math.Max(Manager.TotalNumberOfTickets, 1));
        nextReward = Rewards.GetNextTicketReward(earnedTickets);
        if (shownMissions != Manager.currentMissions)
            Rebuild(shownMissions = Manager.currentMissions);

        Array.ForEach(missionTiles, tile => tile.UpdateInfo());
        ShowTickets(earnedTickets);
        SortTiles();
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
    }

    /// <summary>A mission was claimed: the bar sets off towards the new count of tickets.</summary>
    public void UpdateProgress()
    {
        FinishBar();
        (barStartVal, earnedTickets, updatingBarTime) = (earnedTickets, Manager.NumberOfTickets, 0);
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
    }

    /// <summary>
    /// What can be claimed goes first, and what has been goes last. Only as the screen opens: a list that moved as the player
    /// claimed would put another tile under their next click.
    /// </summary>
    public void SortTiles()
    {
        foreach (var tile in missionTiles.Where(tile => tile.Complete))
            tile.Object.SiblingIndex = tile.Claimed ? missionTiles.Length - 1 : 0;
    }

    protected override void OnCreate() =>
        Notifier.Define(
            NotifierConditions.SpecificMissionComplete,
            badge => badge.Object.FindAbove<UI_DailyMissionTile>() is { Complete: true, Claimed: false });

    protected override void OnPreEnable()
    {
        if (!MasterManager.IsPvpEnabled)
            MasterManager.UIManager.nav.PressNavIcon(UI_Nav.NavIndexes.Arena, suppressOnNextEnable: true);
        WhenEnabled();
    }

    protected override void OnPreDisable() => FinishBar();

    protected override void OnQuit() => FinishBar();

    protected override void OnReturned() => WhenEnabled();

    protected override void OnUpdate()
    {
        if (updatingBar)
            AdvanceBar(GameTime.Delta);
        if (Manager.GetSecondsRemaining() < 0 || shownMissions != Manager.currentMissions)
            WhenEnabled();
        if ((int)Manager.GetSecondsRemaining() is var seconds && seconds != prevInt)
            timerOnScreen.SetSubstituteStrings(Global.TimeFormattedString(prevInt = seconds));
    }

    /// <summary>Whatever interrupts the bar, the prizes it was heading past are still owed.</summary>
    void FinishBar()
    {
        if (updatingBar)
            AdvanceBar(timeToUpdatebar);
    }

    void AdvanceBar(float seconds)
    {
        updatingBarTime += seconds;
        var tickets = updatingBar ? float.Lerp(barStartVal, earnedTickets, updatingBarTime / timeToUpdatebar) : earnedTickets;
        while (nextReward?.ticketUnlockThreshold is { } threshold && threshold <= tickets)
            ClaimReward(threshold);
        ShowTickets(tickets);
    }

    void ClaimReward(int threshold)
    {
        nextReward = Rewards.GetNextTicketReward(threshold);
        Rewards.ClaimTicketReward(threshold);
        Audio.Play("UI_Reward");

        // The animals of a prize count towards a mission too.
        Array.ForEach(missionTiles, tile => tile.UpdateInfo());
    }
}
