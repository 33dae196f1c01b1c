/*
 * Starts and ends the lessons on opening a chest and on the Tree of Life. StartTutorial picks one
 * that is due, and Teach lifts its button above the dimmer. The chest lesson ends through
 * OpenChest, and the tree lesson through OnTreeOfLifeOpen.
 */
namespace Vexmar.Game;

// A tutorial darkens everything but the one button to press, and lasts until that is pressed.
public partial class UI_MainMenuScreen
{
    internal const string TreeStep = "tol";

    const string AcornGiftKey = "Has_Seen_TOL_FTUE_Boost";
    const string ChestTutorialKey = "Has_Seen_Chest_FTUE", ChestStep = "chestOpen";
    const int ChestTutorialLevel = 6;

    public static bool SeenChestFTUE => ExtendedPrefs.GetInt(ChestTutorialKey) == 1;

    /// <summary>
    /// The dimmer itself is the record of a running tutorial, so hiding it ends the lesson.
    /// </summary>
    public bool IsTeaching => ftuePanel.Active;

    /// <summary>Without a chest to open it could never end.</summary>
    static bool ChestTutorialIsDue => !SeenChestFTUE && CampaignLevel >= ChestTutorialLevel && Rewards.NumberOfBasicChests > 0;

    internal static void ReportTutorial(string step, string point) =>
        AnalyticsManager.SendDDNAEvent("ftueProgress", new Dictionary<string, object> { ["ftueStep"] = step, ["ftueStepPoint"] = point });

    /// <summary>
    /// The chest lesson goes first when both are due. The result is also true for a lesson already
    /// running, and that holds back the greeting.
    /// </summary>
    bool StartTutorial()
    {
        if (ChestTutorialIsDue)
            Teach(ChestStep, basicChest, ftueBottomPanel);
        else if (ABTestingManager.TOLOn && !UI_TreeOfLife.HasSeenTutorial && UI_TreeOfLife.IsUnlocked)
            TeachTree();
        return IsTeaching;
    }

    void TeachTree()
    {
        // The gift has its own flag, so a lesson that is started again does not pay twice.
        if (ExtendedPrefs.GetInt(AcornGiftKey) == 0)
        {
            Inventory.AddToCurrencies(ABTestingManager.TOLFTUEAcornOffering, Currency.Diamonds, CurrencyPlacement.none);
            ExtendedPrefs.SetInt(AcornGiftKey, 1);
        }

        Teach(TreeStep, treeOfLifeButtonActive, ftueTopPanel);
    }

    void Teach(string step, IWidget button, Widget advice)
    {
        PanelManager.DisablePanel(PanelID.Nav);
        MasterManager.UIManager.currencyPanel.SetStoreButtonsActive(false);
        ReportTutorial(step, "STARTED");
        // Each widget in turn becomes the last child, which leaves the dimmer below the button and
        // the button below the advice.
        foreach (var widget in (Widget[])[ftuePanel, button.Widget, advice])
            widget.Shown(true).SiblingIndex = widget.Parent!.Children.Count - 1;
    }

    void EndTutorial() => ftuePanel.Active = ftueTopPanel.Active = ftueBottomPanel.Active = false;

    void FinishChestTutorial()
    {
        EndTutorial();
        ExtendedPrefs.SetInt(ChestTutorialKey, 1);
        AnalyticsManager.LogFBAppEvent("fb_mobile_tutorial_completion", 0, new() { ["fb_level"] = CampaignLevel, ["fb_success"] = 1 });
        ReportTutorial(ChestStep, "FINISHED");
        MasterManager.UIManager.currencyPanel.SetStoreButtonsActive(true);
    }
}
