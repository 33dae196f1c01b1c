/*
 * Stages the missions, the lucky wheel, the Tree of Life and the news popup. Page brings a save of
 * the given level to the main menu, clears the popups found there, and then runs the page's own
 * action. Those actions mix direct calls to the managers, which set up progress quickly, with taps
 * that open the screen, so progress has to be made before the tap.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The missions, the lucky wheel and the Tree of Life.</summary>
sealed class MetaPages : IGalleryChapter
{
    /// <summary>
    /// Sprout is the level at which the tree unlocks, where its invitation and tutorial are shown;
    /// Veteran is a busy save for the other pages.
    /// </summary>
    const int Veteran = PlausibleSave.BusyLevel, Sprout = Global.treeOfLifeUnlockLevel;
    const string Wheel = nameof(LocIDs.SpinWheel_Title), Tree = nameof(LocIDs.TOL_Title), Spin = nameof(LocIDs.Spinwheel_Spin);

    static RewardsManager Rewards => MasterManager.RewardsManager;

    public IEnumerable<GalleryPage> Pages =>
    [
        Page("missions", Veteran, 1.5, ClaimSome),
        Page("mission-progress", Veteran, 0.8, _ => MasterManager.MissionManager.AddToMissionProgress(Missions.CoinsFromIdle, 180)),
        Page("mission-complete", Veteran, 0.8, _ => MasterManager.MissionManager.AddToMissionProgress(Missions.KillAnimals, 9)),
        Page("acorns", Veteran, 0.6, _ =>
            MasterManager.InventoryManager.AddToCurrencies(6, Currency.Diamonds, CurrencyPlacement.none, diamondsFromMerge: true)),
        Page("wheel", Veteran, 1, player => player.Tap(Wheel)),
        Page("wheel-stops", Veteran, 4.15, player => Taps(player, Wheel, Spin)),
        Page("wheel-spent", Veteran, 1, SpendSpins),
        Page("tree-locked", 14, 1, player => player.Tap(Tree)),
        Page("tree-invitation", Sprout, 3, _ => { }),
        Page("tree-tutorial", Sprout, 4, player => player.Tap(Tree)),
        Page("tree", Veteran, 4, player => Climb(player, rows: 6)),
        Page("tree-bonuses", Veteran, 1, player => Taps(player, Tree, nameof(LocIDs.TOL_Benefits))),
        Page("tree-acorn-sources", Veteran, 1, player => Taps(player, Tree, "MoreDiamonds")),
        Page("tree-grows", Veteran, 2.35, player => ClimbAndLeave(player, rows: 8)),
        Page("tree-young", Veteran, 5, player => ClimbAndLeave(player, rows: 4)),
        Page("tree-grown", Veteran, 5, player => ClimbAndLeave(player, rows: 24)),
        Page("news", Veteran, 1, _ => ShowNews()),
    ];

    /// <summary>
    /// The seconds count from the end of reach, which matters for moving screens: the wheel page
    /// waits 4.15 after the spin to show it stopping.
    /// </summary>
    static GalleryPage Page(string name, int level, double seconds, Action<Player> reach) =>
        new($"meta-{name}", player =>
        {
            player.Until(nameof(PanelID.Splash));
            Rewards.ResetSubscriptionTimer(Global.dayInHours);
            player.Tap(nameof(LocIDs.Play));
            player.Until(nameof(PanelID.MainMenu));
            player.Wait(1);
            ClosePopups(player);
            reach(player);
            player.Wait(seconds);
        })
        {
            Level = level,
        };

    /// <summary>
    /// Closing one popup may bring up the next in the queue, so this repeats until none is left,
    /// with half a second between for the change. A popup left open would cover the targets of
    /// later taps.
    /// </summary>
    static void ClosePopups(Player player)
    {
        for (; PopupManager.IsBusy; player.Wait(0.5))
            PopupManager.CloseActivePopup();
    }

    /// <summary>
    /// Waits before each tap, not after, so a screen opened by one target has time to show the
    /// next.
    /// </summary>
    static void Taps(Player player, params string[] targets)
    {
        foreach (var target in targets)
        {
            player.Wait(0.5);
            player.Tap(target);
        }
    }

    /// <summary>
    /// Progress goes to two missions, and four seconds pass before the missions screen is opened
    /// and a reward claimed.
    /// </summary>
    static void ClaimSome(Player player)
    {
        var missions = MasterManager.MissionManager;
        missions.AddToMissionProgress(Missions.KillAnimals, 9);
        missions.AddToMissionProgress(Missions.BattleVictories, 1);
        player.Wait(4);
        Taps(player, nameof(LocIDs.Missions), nameof(LocIDs.Claim));
    }

    static void SpendSpins(Player player)
    {
        // Counts spins as used until the manager allows no more, so the page follows the game's
        // limit without repeating it here.
        while (Rewards.CanSpinWheel)
            Rewards.IncrementSpinWheelSpins();
        player.Tap(Wheel);
    }

    /// <summary>
    /// Buys the first reward in each of the lowest rows, then opens the tree. If there are fewer
    /// rows than asked for, it takes those there are.
    /// </summary>
    static void Climb(Player player, int rows)
    {
        var bought = MasterManager.TreeOfLife.rewardList.Take(rows).Select(row => row.rewards[0]).ToList();
        // Adds the summed cost beforehand, so the purchases can be paid for, and keeps the gain
        // off the screen.
        MasterManager.InventoryManager.AddToCurrencies(bought.Sum(node => node.cost),
            Currency.Diamonds, CurrencyPlacement.none, updateOnScreen: false);
        // Rows are numbered before the animals are filtered out, so each keeps its true index:
        // with an animal in row 2, the calls are for rows 0, 1 and 3. Filtering first would shift
        // the later ones.
        foreach (var (row, _) in bought.Index().Where(each => each.Item is not TreeOfLifeReward_Animal))
            Rewards.GetTreeOfLifeReward(row, 0);
        player.Tap(Tree);
    }

    /// <summary>
    /// Leaves the tree by Back, so the page shows the home screen after the climb; 4, 8 and 24 rows
    /// give different stages of growth.
    /// </summary>
    static void ClimbAndLeave(Player player, int rows)
    {
        Climb(player, rows);
        Taps(player, "Back");
    }

    static void ShowNews()
    {
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.WhatsNew));
        // The popup has to be requested first, since its version entries are reached through the
        // popup itself.
        PopupManager.GetPopup<UI_PopupWhatsNew>(PopupIDs.WhatsNew)!.whatsNewVersions[0].Active = true;
    }
}
