/*
 * Runs the reward tree screen: it builds the tree on the first showing, keeps header and nodes in
 * step with the player's progress, and scrolls to the highest row bought into. Before each showing
 * OnPreEnable refreshes everything, starts the tutorial if it is due and jumps the view to its
 * focus. RefreshStates refreshes too, but lets an open view climb there smoothly. The field
 * focusedTier remembers where the view last went, so that it climbs only after progress.
 */
namespace Vexmar.Game;

/// <summary>The tree of rewards that acorns buy, climbed from the bottom.</summary>
public sealed partial class UI_TreeOfLife()
    : ScreenScript(new Panel(PanelID.TreeOfLife) { panelsToShow = [PanelID.Currency], panelsNotToShow = [PanelID.Nav] })
{
    const string TutorialKey = "Has_Seen_TOL_FTUE";

    /// <summary>How long the view takes to climb to what a purchase has opened.</summary>
    const float ClimbSeconds = 0.6f;

    // Filled by Grow and indexed by row from the bottom. While it is empty, the tree has not been
    // built.
    readonly List<TreeOfLifeRow> serializedRows = [];

    /// <summary>The highest row bought into when the view last went to it.</summary>
    int focusedTier;

    public static bool HasSeenTutorial => ExtendedPrefs.GetInt(TutorialKey) == 1;

    /// <summary>The campaign has come far enough.</summary>
    public static bool IsUnlocked => CampaignLevel >= Global.treeOfLifeUnlockLevel;

    static int CampaignLevel => MasterManager.LevelManager.CurrentCampaignLevelIndex;

    static RewardsManager Rewards => MasterManager.RewardsManager;

    static TreeOfLifeContainer Tree => MasterManager.TreeOfLife;

    IEnumerable<TreeOfLifeNode> Nodes => serializedRows.SelectMany(row => row.nodes);

    public static void ShowCurrentTierValues() =>
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.CurrentBonuses), allowDuplicate: true);

    public static void ShowDiamondInfo() => PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.AcornSources), allowDuplicate: true);

    public void RefreshUI()
    {
        // The starting tier is not an upgrade, so both numbers get one added: with 4 upgrades,
        // level 0 shows as 1 of 5 and fills a fifth of the bar.
        var (level, levels) = (Rewards.CurrentTreeOfLifeLevel + 1, Tree.UpgradeCount + 1);
        diamondTmp.CountTo(MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Diamonds), Panel.IsActive ? 0.4f : 0);
        tierLoc.SetSubstituteStrings(level);
        treeTierMax.SetSubstituteStrings(level, levels);
        treeOfLifeTierProgress.Fraction = (float)level / levels;
    }

    /// <summary>After a purchase that climbs the tree, the view climbs with it to the nodes that the purchase opened.</summary>
    public void RefreshStates()
    {
        RefreshUI();
        foreach (var node in Nodes)
            node.RefreshState();
        if (Panel.IsActive && Rewards.HighestTreeOfLifeTier > focusedTier)
            ClimbToFocus();
    }

    /// <summary>Scrolls to the highest row bought into.</summary>
    public void SetFocus() => (scroll.Progress, focusedTier) = (Focus, Rewards.HighestTreeOfLifeTier);

    // Progress is 1 at the foot and 0 at the top. With 10 rows the divisor is 8, so tier 4 gives
    // 0.5, and tier 8 or above gives 0. The minimum of 1 avoids a division by zero when there are
    // only two rows.
    Vector2 Focus => new(0, 1 - Maths.Clamp01((float)Rewards.HighestTreeOfLifeTier / Math.Max(serializedRows.Count - 2, 1)));

    void ClimbToFocus()
    {
        var (from, to) = (scroll.Progress, Focus);
        focusedTier = Rewards.HighestTreeOfLifeTier;
        // A smaller Y is higher up, so a view already at or above the focus is not pulled down.
        if (to.Y >= from.Y)
            return;

        // Movement left over from a drag would otherwise compete with the animation for the same
        // progress.
        scroll.StopMovement();
        scroll.Widget.Animate(ClimbSeconds, (_, t) => scroll.Progress = Vector2.Lerp(from, to, Ease.InOut(t)));
    }

    public void SetLinesActive(bool active) => lines.Active = active;

    public List<TreeOfLifeNode> GetTouchableNodes() => [.. Nodes.Where(node => node.state == TreeOfLifeNodeState.Unlocked)];

    public void FinishFTUE()
    {
        // Without this check, a call with no bubble open would report the tutorial as finished
        // again.
        if (!ftuePanel.Active)
            return;

        ftuePanel.Active = ftueHand.Active = false;
        AnalyticsManager.LogFBAppEvent("fb_mobile_tutorial_completion", null, new() { ["fb_level"] = CampaignLevel, ["fb_success"] = 1 });
        UI_MainMenuScreen.ReportTutorial(UI_MainMenuScreen.TreeStep, "FINISHED");
        MasterManager.UIManager.currencyPanel.SetStoreButtonsActive(true);
    }

    protected override void OnPreEnable()
    {
        if (serializedRows is [])
            Grow();
        RefreshStates();
        if (!HasSeenTutorial && IsUnlocked)
        {
            // Marked as seen on showing, not on finishing, so the tutorial is not started a second
            // time.
            ExtendedPrefs.SetInt(TutorialKey, 1);
            ftuePanel.Active = ftueHand.Active = true;
        }

        // The store buttons stay off while the bubble is up; FinishFTUE or OnPreDisable turns them
        // on again.
        MasterManager.UIManager.currencyPanel.SetStoreButtonsActive(!ftuePanel.Active);
        SetFocus();
    }

    protected override void OnPostEnable() => SetLinesActive(true);

    protected override void OnPreDisable()
    {
        SetLinesActive(false);
        MasterManager.UIManager.currencyPanel.SetStoreButtonsActive(true);
    }
}
