/*
 * Collects and spends what has built up between battles, starting and ending on the home screen.
 * ClaimWhatIsReady takes the chests, tree nodes and missions; ClaimDailyThings does the same and
 * adds the idle coins, the wheel and the store. Each errand opens its screen, repeats while the
 * game's state says there is more, and goes back.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

// What is done on the home screen between battles.
sealed partial class Autoplayer
{
    /// <summary>Gems that are kept back from the store for lucky boosts.</summary>
    const int GemsPutBy = 40;

    static int Held(Currency currency) => MasterManager.InventoryManager.GetAmountOfCurrency(currency);

    /// <summary>It buys the whole tree, from the bottom up.</summary>
    static Int2? AffordableTreeNode()
    {
        var open = from row in MasterManager.TreeOfLife.rewardList.Index()
                   from node in row.Item.rewards.Index()
                   where Rewards.GetTreeOfLifeNodeState(row.Index, node.Index) == TreeOfLifeNodeState.Unlocked
                   select (Place: new Int2(row.Index, node.Index), node.Item.cost);
        // Only the first unlocked node counts. If it costs too much the answer is null, even when
        // a later one is cheaper; no unlocked node gives null as well.
        return open.ToList() is [var lowest, ..] && lowest.cost <= Held(Currency.Diamonds) ? lowest.Place : null;
    }

    void ClaimWhatIsReady()
    {
        // A tutorial allows nothing but its own button.
        if (MasterManager.UIManager.mainMenuScreen.IsTeaching && UI_TreeOfLife.IsUnlocked)
            ClimbTree();
        foreach (var chest in (ChestTypes[])[ChestTypes.BasicChest, ChestTypes.EpicChest])
        {
            // Opening a chest may start its timer, so both conditions are asked again before each
            // one.
            while (MasterManager.InventoryManager.HasEnoughChests(1, chest) && Rewards.GetTimeRemaining(chest) == 0)
                Open($"{chest}", PanelID.MainMenu);
        }

        if (UI_TreeOfLife.IsUnlocked && AffordableTreeNode() is not null)
            ClimbTree();
        if (MasterManager.MissionManager.HasCompletedUnclaimedMissions())
            ClaimMissions();
    }

    void ClaimDailyThings()
    {
        ClaimWhatIsReady();
        if (Rewards.CurrentIdleCoinCoffiers > 0)
            Open(nameof(LocIDs.Idle_Chest), PanelID.MainMenu);
        if (Rewards.CanSpinWheel)
            SpinWheel();
        VisitStore();
    }

    void ClimbTree()
    {
        Open(nameof(LocIDs.TOL_Title), PanelID.TreeOfLife);
        while (AffordableTreeNode() is { } node)
        {
            TapInList($"Node{node.X}_{node.Y}");
            Reach(PanelID.TreeOfLife);
            // The same node again means that the tap bought nothing, and without this check the
            // loop would never end.
            if (AffordableTreeNode() == node)
                throw new DevFailure($"the tree's node {node} cannot be bought");
        }

        Open("Back", PanelID.MainMenu);
    }

    void ClaimMissions()
    {
        Open(nameof(LocIDs.Missions), PanelID.Missions);
        while (MasterManager.MissionManager.HasCompletedUnclaimedMissions())
        {
            TapInList(nameof(LocIDs.Claim));
            // The longer quiet gives the reward's screens time to come up and be dealt with before
            // the next claim.
            Reach(PanelID.Missions, SlowestGreeting);
        }

        Open("Back", PanelID.MainMenu);
    }

    void SpinWheel()
    {
        // Handed to Reach as the quiet it must see, so the next look at CanSpinWheel comes only
        // after five undisturbed seconds.
        const double SpinSeconds = 5;
        Open(nameof(LocIDs.SpinWheel_Title), PanelID.SpinWheel);
        while (Rewards.CanSpinWheel)
        {
            player.Tap(nameof(LocIDs.Spinwheel_Spin));
            Reach(PanelID.SpinWheel, SpinSeconds);
        }

        Open("Close", PanelID.MainMenu);
    }

    void VisitStore()
    {
        var store = MasterManager.StoreInfo;
        Open("StoreTab", PanelID.Store);
        while (store.HasAdToWatch())
        {
            TapInList(nameof(LocIDs.Free));
            Reach(PanelID.Store, SlowestGreeting);
        }

        // With 250 gems and a pack at 100, two are bought and 50 gems stay; a third would need
        // 140.
        while (!isMiser && Held(Currency.Gems) >= store.GetCardPack(CardPackTypes.Super)!.cost + GemsPutBy)
        {
            TapInList("BuySuperPack");
            Reach(PanelID.Store, SlowestGreeting);
        }

        Open("HomeTab", PanelID.MainMenu);
    }
}
