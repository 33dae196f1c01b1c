/*
 * Fills the ladder from BattlePassManager and keeps it current while the screen is enabled.
 * WhenEnabled subscribes to the manager's events and draws once; after that an event leads to
 * UpdatePassDisplay, which parks both pools, sets up a row per tier and measures the placed rows
 * for the long bar. A claim goes through OnApplyPassReward, and WhenDisabled unsubscribes and
 * parks the rows again.
 */
using Vantor;

namespace Vexmar.Game;

/// <summary>The season's ladder: a row for each tier, with the free track on one side of a long bar and the premium on the other.</summary>
public sealed partial class UI_BattlePass()
    : ScreenScript(new Panel(PanelID.BattlePass) { panelsToShow = [PanelID.Currency], panelsNotToShow = [PanelID.Nav] })
{
    public int tierPoolSizeLimit = -1, buttonPoolSizeLimit = -1;
    public bool destroyPoolsOnDisable;

    static BattlePassManager Manager => MasterManager.BattlePassManager;

    // Made on first use. New rows are created under tierParent, so Layout must have run before a
    // row is taken.
    Vantor.ObjectPool<UI_BattlePassRewardTier> tierPool =>
        field ??= ObjectPool.CreateMonoPool(() => UI_BattlePassRewardTier.Create(tierParent), tierPoolSizeLimit);

    Vantor.ObjectPool<UI_BattlePassRewardButton> buttonPool =>
        field ??= ObjectPool.CreateMonoPool(() => UI_BattlePassRewardButton.Create(OnApplyPassReward), buttonPoolSizeLimit);

    public void ReturnToMenu() => PanelManager.NavigateBack();

    public void UpdatePassDisplay()
    {
        // Rows and buttons of the last display go back first, or a second call would add its rows
        // to the old ones.
        ParkAll();
        var (pass, reached) = (Manager.CurrentPass, Manager.CurrentTier);
        foreach (var (index, tier) in (pass?.tiers ?? []).Index())
        {
            if (!tierPool.GetNextItem(out var row))
            {
                // With 20 tiers and 12 rows to be had, index is 12 here and the message reports 8
                // left. The rows already set up stay, and the rest of the display still runs.
                Logger.DebugLogError(
                    this,
                    $"Unable to retrieve a {nameof(UI_BattlePassRewardTier)} instance from the pool for the remaining "
                    + $"'{pass!.tiers.Length - index}' tiers in {pass}.");
                break;
            }

            row.Init(index, reached, pass!.tiers.Length, tier.Readable, buttonPool);
        }

        (season.Active, noSeason.Active) = (pass is not null, pass is null);
        UI_BattlePassButton.ShowTickets(nextTierText, Manager.TierEarnedXP, Manager.TierRequiredXP, Manager.IsAtTopTier);
        // Tiers count from 0 in code and from 1 on screen.
        currentTierText.Text = $"{reached + 1}";
        tierProgressionSlider.Fraction = Manager.NormalisedProgressToNextTier;
        LayOutOverallBar(reached, Manager.NormalisedProgressToNextTier);
    }

    /// <summary>The ladder steps aside for as long as the reward is on show.</summary>
    public void OnApplyPassReward(int tier, RewardBase reward)
    {
        // The award starts at once, the panel is hidden a frame later, and it returns whether or
        // not the grant succeeded.
        var grant = Manager.AwardPassItems(tier, reward);
        this.NextFrame(() =>
        {
            panelOpacityGroup.Alpha = 0;
            grant.OnComplete(succeeded =>
            {
                panelOpacityGroup.Alpha = 1;
                // Redraws only after a failure, and only while the panel is active, since a
                // disabled screen has already parked its rows.
                if (!succeeded && Panel.IsActive)
                    UpdatePassDisplay();
            });
        });
    }

    protected override void OnPreEnable() => WhenEnabled();

    protected override void OnPostDisable() => WhenDisabled();

    void WhenEnabled()
    {
        // Dropping the handlers first keeps a repeated enabling from attaching them twice, which
        // would rebuild the ladder twice per event.
        StopListening();
        Manager.OnBattlePassActivated += OnBattlePassChangedCallback;
        Manager.OnXPEarned += OnPassXPEarnedCallback;
        OnBattlePassChangedCallback(Manager.CurrentPass);
    }

    void WhenDisabled()
    {
        StopListening();
        ParkAll(destroyPoolsOnDisable);
    }

    void StopListening()
    {
        Manager.OnBattlePassActivated -= OnBattlePassChangedCallback;
        Manager.OnXPEarned -= OnPassXPEarnedCallback;
    }

    void OnBattlePassChangedCallback(BattlePass? pass)
    {
        UpdatePassDisplay();
        // Goes to the first row that wants attention. With no such row, or no pass and so no rows,
        // the ladder gets a fixed position.
        if (tierPool.Find(row => row.WantsAttention) is { } first)
            ladder.CentreOn(first.Widget);
        else
            ladder.Progress = Vector2.One;
    }

    // Redraws without choosing a new scroll position, unlike a change of pass. The arguments go
    // unused because UpdatePassDisplay reads the manager.
    void OnPassXPEarnedCallback(int tierXP, int tierRequiredXP, int totalXP) => UpdatePassDisplay();

    void ParkAll(bool destroy = false)
    {
        buttonPool.ResetPool(destroy);
        tierPool.ResetPool(destroy);
    }

    /// <summary>Runs the bar from the top of the ladder to the last tier, and fills it to between the tier reached and the next.</summary>
    void LayOutOverallBar(int reached, float towardNext)
    {
        // The rows were placed just now, and their positions are read below, so the layout cannot
        // wait.
        tierParent.LayOutNow();
        var length = DepthOf(tierPool.AliveObjects - 1);
        overallProgressionRect.Height = length;
        // With rows 1 and 2 at depths 300 and 500, the last at 900 and half the tickets won, the
        // fill ends at 400, a share of about 0.44.
        overallProgressionSlider.Fraction = Maths.InverseLerp(0, length, float.Lerp(DepthOf(reached), DepthOf(reached + 1), towardNext));

        // Tiers past the last row count as the last row, so the bar is full there. A tier of -1,
        // or a ladder without rows, gives depth 0.
        float DepthOf(int tier) =>
            Math.Min(tier, tierPool.AliveObjects - 1) is >= 0 and var row
                ? tierParent.Rect.Max.Y - tierPool[row].ProgressionAnchor.RectIn(tierParent).Centre.Y
                : 0;
    }
}
