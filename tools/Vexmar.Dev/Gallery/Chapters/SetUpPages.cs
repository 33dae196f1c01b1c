/*
 * Pictures the screen on which an army is arranged before a battle, with its lessons, popups and
 * card dragging. The factories Page, Panel and Carrying, and the pages written out in full, go
 * through Open, which sets the campaign level, fills in a veteran's coins and army where asked,
 * and enters the screen afresh. What follows is a script, a panel laid on top, or a card held in
 * mid-drag. The level is set in the running game here, not through the Level of the page.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The set-up screen with its barracks, popups and lessons.</summary>
sealed class SetUpPages : IGalleryChapter
{
    /// <summary>
    /// Ends in a line break so that further commands can be appended directly. Without it, the next
    /// command would run on from "wait 1".
    /// </summary>
    const string OpenBarracks = "tap barracksButton\nwait 1\n";

    /// <summary>
    /// The order counts, since Open treats the first four entries differently from the rest. The
    /// scripts also name cards by species and rank, such as Lion7, Boar1, Goose1 and Tiger2, so
    /// removing or re-ranking one of those breaks its page.
    /// </summary>
    static readonly (Animals Species, int Rank)[] army =
    [
        (Animals.Elephant, 3), (Animals.Fox, 2), (Animals.Penguin, 2), (Animals.Cobra, 4), (Animals.Chicken, 1), (Animals.Lion, 7),
        (Animals.Fox, 2), (Animals.Fox, 1), (Animals.Panda, 5), (Animals.Boar, 1), (Animals.Goose, 1), (Animals.Goose, 1),
        (Animals.Tiger, 2), (Animals.Ram, 3), (Animals.Wolf, 1),
    ];

    public IEnumerable<GalleryPage> Pages =>
    [
        Page("first-level", 0, "", veteran: false),
        Page("lesson-buying", 1, "", veteran: false),
        new("set-up-lesson-merging", player => Open(player, 2, veteran: false, UI_BattlefieldSetUp.BUYING_FTUE_PREF)),
        new("set-up-lesson-merging-hint", player =>
        {
            // The buying lesson is marked as seen, so that the merging lesson can take its turn. A
            // player who is no veteran gets no coins or animals from Open.
            Open(player, 2, veteran: false, UI_BattlefieldSetUp.BUYING_FTUE_PREF);
            new Script("hint", "tap Lesson_GotIt\nwait 0.9").Play(player);
        }),
        new("set-up-merge-locked", player =>
        {
            Open(player, 1, veteran: false, UI_BattlefieldSetUp.BUYING_FTUE_PREF);
            new Script("locked", "drag tile:0,0 tile:2,0\nwait 0.3").Play(player);
        }),
        Panel("lesson-feeding", PanelID.FoodThrowFtue),
        Panel("future-challenges", PanelID.FutureChallenges),
        Panel("lucky-boost", PanelID.LuckyBoost),
        Page("field", 31, ""),
        Page("boss", 9, ""),
        Page("barracks", 11, OpenBarracks),
        Page("sell", 11, OpenBarracks + "drag Lion7 sellButton\nwait 1"),
        Page("merge-all", 11, OpenBarracks + "tap Merge_All\nwait 1"),
        Page("expand", 11, OpenBarracks + "tap expandButton\nwait 1"),
        Page("merged", 11, OpenBarracks + "drag tile:0,0 tile:2,0\nwait 0.3"),
        Carrying("animal", "Boar1", "tile:1,2"),
        Carrying("card", "Boar1", "Goose1"),
        Carrying("animal-at-the-edge", "Tiger2", "20,1100"),
        new("set-up-arena-army", player =>
        {
            Open(player, 31, veteran: true);
            // The panel is taken down at once and enabled again only after it has been set up for
            // the attacking army, so that it opens in that state and not in the campaign one.
            PanelManager.DisablePanel(PanelID.BattlefieldSetUp, instant: true);
            MasterManager.UIManager.battleFieldSetup.SetUpForArmy(ArmyType.Attacking);
            PanelManager.EnablePanel(PanelID.BattlefieldSetUp);
            player.Wait(1);
        }),
        new("set-up-food-in-flight", player =>
        {
            Open(player, 11, veteran: true);
            // The picture falls 0.45 seconds after the tap on the field, while the food is still
            // on its way. A longer last wait would miss it.
            new Script("food", "wait 6\ntap Fight\nwait 1.5\ntap 540,800\nwait 0.45").Play(player);
        }),
    ];

    static GalleryPage Page(string name, int level, string script, bool veteran = true) =>
        new($"set-up-{name}", player =>
        {
            Open(player, level, veteran);
            new Script(name, script).Play(player);
        });

    static GalleryPage Panel(string name, PanelID panel) =>
        new($"set-up-{name}", player =>
        {
            // Future challenges are shown over level 1, the other panels over level 31. The lucky
            // boost cards are rolled before the panel is enabled, whichever panel it is.
            Open(player, panel == PanelID.FutureChallenges ? 1 : 31, veteran: true);
            MasterManager.RewardsManager.RerollLuckyBoostCards();
            PanelManager.EnablePanel(panel);
            player.Wait(1.5);
        });

    static GalleryPage Carrying(string name, string card, string target) =>
        new($"set-up-carrying-{name}", player =>
        {
            Open(player, 11, veteran: true);
            new Script(name, OpenBarracks).Play(player);
            // Runs after the barracks are open, because the card has to be on screen to be picked
            // up. The picture is taken with the card still held over its target.
            player.Carry(card, target);
            player.Wait(0.4);
        });

    static void Open(Player player, int level, bool veteran, params string[] seen)
    {
        const int Fielded = 4;
        // Level, lesson flags, coins and animals are put in place before the set-up screen is
        // entered further down, so that it is built from them.
        MasterManager.LevelManager.SetCurrentLevel(level);
        Array.ForEach(seen, key => ExtendedPrefs.SetInt(key, 1));
        if (veteran)
        {
            Global.MarkTutorialsSeen();
            MasterManager.InventoryManager.AddToCurrencies(1240, Currency.Coins, CurrencyPlacement.none);
            // Index 3, the Cobra, is the last to be added with addToNewAnimals true; from index 4,
            // the Chicken, it is false.
            foreach (var (index, (species, rank)) in army.Index())
                MasterManager.ArmyManager.AddToArmy((int)species, rank, addToNewAnimals: index < Fielded, false, tryAddToPool: true);
        }

        // Gives the game two seconds to bring up its own popups and panels, which are then cleared
        // away so that none of them covers the picture.
        player.Wait(2);
        PopupManager.CancelAllPopups();
        PanelManager.DisableAllPanelsInstant();
        BattleRoads.ToCampaignSetUp(from: PanelID.MainMenu);
        player.Wait(1.5);
    }
}
