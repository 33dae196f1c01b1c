/*
 * Gives the set-up screen's lessons and records each finished one as a 1 under its own key in
 * ExtendedPrefs. StartTutorials, called from OnPreEnable once currentLevel is set, decides what
 * begins. The merging and feeding lessons open a panel through BeginLesson, while buying uses an
 * overlay on this screen. FinishLesson stores the result and refreshes the buttons, which depend
 * on both the stored flags and the lesson still running.
 */
namespace Vexmar.Game;

// Three lessons, each given once: buying, merging and feeding.
public sealed partial class UI_BattlefieldSetUp
{
    public const string BUYING_FTUE_PREF = "Has_Seen_Buying_FTUE";
    public const string MERGING_FTUE_PREF = "Has_Seen_Merging_FTUE";
    public const string FOOD_FTUE_PREF = "Has_Seen_FoodThrow_FTUE";

    /// <summary>
    /// Level indices count from 0, so buying is taught from the second campaign level on.
    /// </summary>
    const int FirstBuyingLevel = 1;

    /// <summary>The key of the lesson that is running.</summary>
    string ftueToUpdate = "";

    public static bool SeenBuyingFTUE => ExtendedPrefs.GetInt(BUYING_FTUE_PREF) == 1;

    public static bool SeenMergingFTUE => ExtendedPrefs.GetInt(MERGING_FTUE_PREF) == 1;

    public static bool SeenFoodThrowFTUE => ExtendedPrefs.GetInt(FOOD_FTUE_PREF) == 1;

    /// <summary>The buying lesson's overlay shows.</summary>
    public bool ftueActive => ftue.Active;

    /// <summary>There is no way back to the menu from these.</summary>
    bool IsTutorialLevel => BattleType == BattleType.Campaign && currentLevel?.levelIndex <= FightArea.FirstMergeLevel;

    public void CheckIfShouldPlayMergeFTUE()
    {
        if (!SeenMergingFTUE && HasReached(FightArea.FirstMergeLevel))
            BeginLesson(MERGING_FTUE_PREF, PanelID.MergeFtue);
    }

    public void CheckIfShouldPlayFoodThrowFTUE()
    {
        // The level must match exactly, unlike the at-least test for merging, so a later level
        // does not start this lesson.
        if (!SeenFoodThrowFTUE && BattleType == BattleType.Campaign && currentLevel?.levelIndex == BattleManager.FirstFoodLevel)
            BeginLesson(FOOD_FTUE_PREF, PanelID.FoodThrowFtue);
    }

    /// <summary>Ends the buying lesson, if it is running.</summary>
    public void DismissFTUE()
    {
        if (!ftueActive)
            return;

        // The overlay goes first because the refresh inside FinishLesson reads ftueActive to
        // unlock the fight button.
        ShowBuyingLesson(false);
        FinishLesson(BUYING_FTUE_PREF);
    }

    public void FinishLesson(string key)
    {
        // The flag is stored and the running key cleared before the refresh, since UpdateButtons
        // reads both.
        ExtendedPrefs.SetInt(key, 1);
        ftueToUpdate = "";
        ReportLesson(key, "FINISHED");
        UpdateFTUEProperties();
    }

    public void UpdateFTUEProperties()
    {
        UpdateButtons();
        mergeHint.Active = SeenMergingFTUE && IsTutorialLevel;
    }

    static void ReportLesson(string key, string point)
    {
        // A key that is neither buying nor merging is reported as foodThrow, so a new lesson needs
        // its own arm here.
        var step = key switch { BUYING_FTUE_PREF => "buyingCard", MERGING_FTUE_PREF => "mergingAnimals", _ => "foodThrow" };
        AnalyticsManager.SendDDNAEvent("ftueProgress", new Dictionary<string, object> { ["ftueStep"] = step, ["ftueStepPoint"] = point });
    }

    // A lesson that was missed comes at the next chance, since its buttons stay hidden until it has been given.
    bool HasReached(int level) => BattleType == BattleType.Campaign && currentLevel?.levelIndex >= level;

    void StartTutorials()
    {
        // Until merging has been taught, a newly unlocked animal goes ahead of the merging lesson,
        // which is then not begun in this pass.
        if (SeenMergingFTUE)
        {
            CheckIfShouldPlayFoodThrowFTUE();
        }
        else if (MasterManager.AnimalsContainer.FindAnimal(Rewards.ShowAnimalUnlock()) is { } unlocked)
        {
            PanelManager.EnablePanel(PanelID.NewAnimalUnlock);
            MasterManager.UIManager.newAnimalUnlock.Initialise(unlocked);
        }
        else
        {
            CheckIfShouldPlayMergeFTUE();
        }

        ShowBuyingLesson(!SeenBuyingFTUE && HasReached(FirstBuyingLevel));
        if (ftueActive)
        {
            ReportLesson(BUYING_FTUE_PREF, "STARTED");
            // A player who is short gets the full price, not the difference: with 30 coins and a
            // cost of 100 the balance becomes 130.
            if (!Inventory.HasEnoughCurrency(Rewards.CurrentCostForCard, Currency.Coins))
                Inventory.AddToCurrencies(Rewards.CurrentCostForCard, Currency.Coins, CurrencyPlacement.none);
        }

        // Comes last because BeginLesson may have refreshed the buttons before the buying overlay
        // was decided.
        UpdateFTUEProperties();
    }

    void ShowBuyingLesson(bool shown) => ftue.Active = ftuePointer.Active = shown;

    void BeginLesson(string key, PanelID panel)
    {
        // Set before UpdateButtons, which shows the barracks button during the merging lesson by
        // this key, as the flag is not stored yet.
        ftueToUpdate = key;
        ReportLesson(key, "STARTED");
        PanelManager.EnablePanel(panel);
        UpdateButtons();
    }
}
