/*
 * Stages the home screen, its chests and popups, and the reveals of animals, cards and packs. Page
 * runs the common path: wait for the splash screen, furnish the save, enter the menu, bring about
 * the page's event, then wait for the moment to be shown. Events are caused by a script, by a call
 * to the managers, or by Reopen for what the game notices on regaining focus.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The home screen with its popups, and the reveals.</summary>
sealed class HomePages : IGalleryChapter
{
    /// <summary>
    /// Ends on the tap that opens the chest, so a page's seconds count from there.
    /// </summary>
    const string OpenChest = "tap BasicChest\nwait 1\ntap Parcel";

    static RewardsManager Rewards => MasterManager.RewardsManager;

    static InventoryManager Inventory => MasterManager.InventoryManager;

    /// <summary>
    /// Several pages share one road and differ in their seconds, to catch stages of one animation:
    /// the animal is a shadow at 0.7 and revealed at 1.8, and the card shows its back at 0.3 and
    /// its face by 1.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        Page("menu", 33, 4, _ => { }),
        Page("menu-early", 4, 4, _ => { }),
        Page("menu-sale", 31, 1, _ => StorePages.PublishSale(set: 0)),
        Page("chest-tutorial", 6, 1.3, _ => { }),
        Page("chest-waiting", 14, 1, "tap EpicChest"),
        Page("chest-waiting-basic", 14, 1, player =>
        {
            Reopen(player, () => Rewards.StartNewChest(ChestTypes.BasicChest));
            player.Tap(nameof(ChestTypes.BasicChest));
        }),
        Page("idle-chest", 14, 1, "tap Idle_Chest\nuntil IdleRewards"),
        Page("idle-full", 14, 1, player => Reopen(player, () => player.Game.Host.Skip(TimeSpan.FromDays(1)))),
        Page("compensation", 14, 1, player => Reopen(player, () => Rewards.QueueErrorCompensation(ignoreVersion: true))),
        Page("new-challenge", 20, 1, _ => { }),
        Page("arena-unlocked", 14, 1, _ => PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.ArenaUnlocked))),
        Page("reward", 14, 0.6, _ => Rewards.ShowRewardsPopup(LevelRewards.Gems, 25)),
        Page("reveal-animal-shadow", 22, 0.7, player => Reopen(player, () => Rewards.UnlockAnimal((int)Animals.Elephant))),
        Page("reveal-animal", 22, 1.8, player => Reopen(player, () => Rewards.UnlockAnimal((int)Animals.Elephant))),
        Page("reveal-card-back", 14, 0.3, _ => RewardsManager.GiveCard((int)Animals.Penguin, rank: 2)),
        Page("reveal-card", 14, 1, _ => RewardsManager.GiveCard((int)Animals.Penguin, rank: 2)),
        Page("reveal-card-bought", 33, 1.5, BuyCard),
        Page("reveal-chest", 14, 1.2, "tap BasicChest"),
        Page("reveal-chest-bursts", 14, 1.15, OpenChest),
        Page("reveal-chest-open", 14, 2.3, OpenChest),
        Page("reveal-pack", 14, 1, _ => GivePack()),
        Page("reveal-pack-open", 73, 1.7, player => GivePack(player, then: "Parcel")),
        Page("reveal-all-cards", 73, 2, player => GivePack(player, then: nameof(LocIDs.Skip))),
        AfterLanguageChange(),
    ];

    /// <summary>Home, once the player has come to the page's language in the settings from another that groups numbers otherwise.</summary>
    static GalleryPage AfterLanguageChange() =>
        new("home-after-language-change", player =>
        {
            var texts = LocManager.Instance;
            // Remembered before the change, as the page must end in the language it was asked for.
            var wanted = texts.currentLanguage;
            player.Until(nameof(PanelID.Splash));
            // English starts from French, and any other language starts from English, so the start
            // always differs from the goal.
            texts.SetLanguage(wanted == LocLanguages.English ? LocLanguages.French : LocLanguages.English);
            player.Tap(nameof(LocIDs.Play));
            player.Until(nameof(PanelID.MainMenu));
            player.Wait(1);
            player.Tap("Settings");
            // Each tap moves the setting on to another language; the loop stops when the wanted
            // one comes round.
            while (texts.currentLanguage != wanted)
                player.Tap(nameof(LocIDs.Current_Language_Name));
            player.Press(Key.Escape);
            player.Until(nameof(PanelID.MainMenu));
            player.Wait(1);
        })
        {
            Level = 150,
        };

    /// <summary>
    /// Wraps a script as the action of the overload below, so both kinds of page share its steps.
    /// </summary>
    static GalleryPage Page(string name, int level, double seconds, string script) =>
        Page(name, level, seconds, player => new Script(name, script).Play(player));

    /// <summary>
    /// Furnishing comes before Play is tapped, so the menu opens with the chests and the elapsed
    /// time already in place. The seconds run from the end of reach.
    /// </summary>
    static GalleryPage Page(string name, int level, double seconds, Action<Player> reach) =>
        new($"home-{name}", player =>
        {
            player.Until(nameof(PanelID.Splash));
            Furnish(player, level);
            player.Tap(nameof(LocIDs.Play));
            player.Until(nameof(PanelID.MainMenu));
            player.Wait(0.5);
            reach(player);
            player.Wait(seconds);
        })
        {
            Level = level,
        };

    /// <summary>
    /// Above level 10 the player gets two epic chests; the pages at levels 4 and 6 get none. The
    /// skipped hours let time-based rewards build up.
    /// </summary>
    static void Furnish(Player player, int level)
    {
        Inventory.AddToChests(level > 10 ? 2 : 0, ChestTypes.EpicChest);
        player.Game.Host.Skip(TimeSpan.FromHours(3.4));
    }

    /// <summary>
    /// Makes the change while the game is out of focus, so that it is met on return, as after a
    /// real absence.
    /// </summary>
    static void Reopen(Player player, Action change)
    {
        player.Focus(false);
        change();
        player.Focus(true);
    }

    /// <summary>
    /// Five steps of lucky boost are added before the purchase, so the card is bought with that
    /// progress already made.
    /// </summary>
    static void BuyCard(Player player)
    {
        for (var i = 0; i < 5; i++)
            Rewards.AddToLuckyBoostProgress();
        player.Tap(nameof(LocIDs.Battle));
        player.Tap("FindAnimal");
    }

    /// <summary>
    /// Hands over the pack first, then asks for the opening panel, which needs a pack to open.
    /// </summary>
    static void GivePack()
    {
        Rewards.GivePack(MasterManager.StoreInfo.GetCardPack(CardPackTypes.Super)!);
        Rewards.TryEnableOpeningPackPanel();
    }

    /// <summary>
    /// Goes one tap further than the overload above: "Parcel" opens the pack, and Skip jumps to the
    /// cards together.
    /// </summary>
    static void GivePack(Player player, string then)
    {
        GivePack();
        player.Wait(1);
        player.Tap(then);
    }
}
