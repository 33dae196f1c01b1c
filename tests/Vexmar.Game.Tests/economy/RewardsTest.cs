/*
 * Gives reward tests a booted game at a chosen campaign level, shorthand reads of what rewards
 * change, and a way to press buttons as a player would. BootAt writes the save before the game
 * starts, and Shows and Press then work on what is visible. The properties go through
 * MasterManager on each read, so they follow a reboot.
 */
namespace Vexmar.Game.Tests;

/// <summary>A game at some level of the campaign, and short names for what its rewards touch.</summary>
public abstract class RewardsTest : OnlineTest
{
    protected static RewardsManager Rewards => MasterManager.RewardsManager;

    protected static InventoryManager Inventory => MasterManager.InventoryManager;

    protected static int Coins => Inventory.GetAmountOfCurrency(Currency.Coins);

    protected static int Gems => Inventory.GetAmountOfCurrency(Currency.Gems);

    protected static int ArmySize => MasterManager.ArmyManager.ArmySize;

    protected static PopupIDs? PopupOnScreen => PopupManager.CurrentActivePopup?.popupID;

    /// <summary>
    /// The container is the level divided by ten, rounded down, so level 31 gives 3. The extra
    /// write runs last and can override the values set before it.
    /// </summary>
    protected void BootAt(int level, Action? write = null) =>
        BootWithSave(() =>
        {
            ExtendedPrefs.SetInt($"{SavedInts.CurrentCampaignLevel}", level);
            ExtendedPrefs.SetInt($"{SavedInts.CurrentCampaignLevelContainer}", level / 10);
            ExtendedPrefs.SetInt("Has_Seen_Buying_FTUE", 1);
            ExtendedPrefs.SetInt("Has_Seen_Merging_FTUE", 1);
            write?.Invoke();
        });

    protected static bool Shows(string text) => UIInput.Visible<Label>().Any(label => label.PlainText == text);

    /// <summary>Clicks the button of that name, once what is opening has come to rest.</summary>
    protected void Press(object name, int times = 1)
    {
        Host.Run(0.5);
        // Reachable searches afresh on each call, so this waits until the button is visible and
        // uncovered. Single then fails if two buttons share the name.
        Host.RunUntil(() => Reachable().Any(), limit: 3);
        var button = Reachable().Single();
        for (var i = 0; i < times; i++)
            Host.Click(button);
        Host.Run(0.5);

        IEnumerable<Button> Reachable() =>
            UIInput.Visible<Button>().Where(button => button.Name == $"{name}" && HitTester.Reaches(button.Widget));
    }
}
