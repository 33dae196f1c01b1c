/*
 * Takes a press on a chest slot through to the recruited animal. OpenChestUI asks OpenChest, which
 * goes straight to GetChestRewards when the timer has run out and otherwise offers to shorten the
 * wait with an ad or gems. Both of those ways end in GetChestRewards too, so the removal of the
 * chest, the analytics and the unlock screen stay in one place.
 */
namespace Vexmar.Game;

// The two chest slots: opening a chest that is ready, and hurrying one that is not.
public partial class UI_MainMenuScreen
{
    public void UpdateChestUI()
    {
        basicChest.Refresh(aloud: Panel.IsActive);
        epicChest.Refresh(aloud: Panel.IsActive);
    }

    public void OpenChestUI(ChestTypes chestType)
    {
        // A chest that still has time to run counts as handled, because the offer to hurry has
        // opened. The slot refuses only when there is no chest.
        if (!OpenChest(chestType))
            (chestType == ChestTypes.EpicChest ? epicChest : basicChest).Refuse();
    }

    /// <summary>False when there is no such chest.</summary>
    public bool OpenChest(ChestTypes chestType)
    {
        if (!Inventory.HasEnoughChests(1, chestType))
            return false;

        if (Rewards.GetTimeRemaining(chestType) > 0)
        {
            OfferToHurry(chestType);
            return true;
        }

        if (IsTeaching)
            FinishChestTutorial();
        GetChestRewards(chestType, ChestOpenType.Ready);
        return true;
    }

    public void GetChestRewards(ChestTypes type, ChestOpenType openType)
    {
        var id = Rewards.OpenChest(type, shouldRemoveFromChests: true);
        // Read after the chest is opened, and joined in this order: 120 coins, 5 gems and no
        // diamonds end the event name in 120:5:0.
        var balances = new[] { Currency.Coins, Currency.Gems, Currency.Diamonds }.Select(Inventory.GetAmountOfCurrency);
        AnalyticsManager.SendGameAnalyticEvent($"chest_opened:Level_{CampaignLevel}:{type}:{string.Join(':', balances)}");

        // Taken in English whatever the player's language, so that one animal reports under one
        // name.
        var name = LocManager.Instance.Get(MasterManager.AnimalsContainer.GetAnimalName(id), LocLanguages.English);
        AnalyticsManager.SendDDNAEvent(
            "chestOpened",
            rewardItems: new() { [name.ToLowerInvariant()] = "Animal:Animal:1" },
            parameters: new() { ["chestType"] = type, ["chestOpenType"] = openType });

        RewardsManager.Recruit(id);
        Open(PanelID.Unlock);
    }

    void OfferToHurry(ChestTypes type)
    {
        // The cost is the price at the moment of offering. The gem button prefers the price that
        // the popup's timer holds when pressed, and falls back to this one if there is no timer.
        var (isEpic, cost) = (type == ChestTypes.EpicChest, Rewards.GetSkipCost(type));
        var name = isEpic ? LocIDs.Epic_Chest : LocIDs.Basic_Chest;
        var request = new PopupInfo(
            PopupIDs.ChestOpen,
            name,
            name,
            Global.globalIcons.chestIcons[(int)type],
            [isEpic ? LocIDs.Fillable_Hours : LocIDs.Open_Now, LocIDs.Generic_Replacement],
            [[""], [$"{cost}"]],
            () => AdManager.ShowRewarded(isEpic ? "epic_chest_skip" : "basic_chest_skip", () => HurryAfterAd(type)),
            () => HurryWithGems(type, ChestPopupTimerHandler.instance?.Price.Due ?? cost));
        PopupManager.ShowOrEnqueuePopup(request, allowDuplicate: true);
    }

    /// <summary>
    /// One ad may not cover the whole wait. If time is left, the popup stays and its timer is
    /// updated. Otherwise the popup is closed if it is still the active one, and the chest is
    /// counted again before it is opened.
    /// </summary>
    void HurryAfterAd(ChestTypes type)
    {
        Rewards.SubtractTimeFromChest(type);
        AnalyticsManager.SendDDNAEvent("chestAdSkip");
        if (Rewards.GetTimeRemaining(type) > 0)
        {
            ChestPopupTimerHandler.instance?.UpdateTimer();
            WhenEnabled();
            return;
        }

        if (PopupManager.CurrentActivePopup?.popupID == PopupIDs.ChestOpen)
            PopupManager.CloseActivePopup();
        if (Inventory.HasEnoughChests(1, type))
            GetChestRewards(type, ChestOpenType.AdSkip);
    }

    /// <summary>
    /// Payment comes first, and a failed payment leaves the chest unopened.
    /// </summary>
    void HurryWithGems(ChestTypes type, int cost)
    {
        var placement = type == ChestTypes.EpicChest ? CurrencyPlacement.chestEpic : CurrencyPlacement.chestBasic;
        if (Inventory.RemoveFromCurrencies(cost, Currency.Gems, placement))
            GetChestRewards(type, ChestOpenType.PremiumCurrency);
    }
}
