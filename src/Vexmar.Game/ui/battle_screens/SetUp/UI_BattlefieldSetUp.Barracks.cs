namespace Vexmar.Game;

// The barracks list, and what can be done to the whole army from it.
public sealed partial class UI_BattlefieldSetUp
{
    bool mergeAllAvailable;
    float cachedScrollValue, cachedScrollContentHeight;

    public bool IsBarracksOpen => barracks.Active;

    public void ShowHideBarracks()
    {
        var open = !barracks.Active;
        (barracks.Active, bottomPanel.Active) = (open, !open);
        Audio.Play(open ? "UI_PanelOpen" : "UI_PanelClose");
        ExternalChangeNotifierSeen(ArmyType.Campaign);
        UpdateButtons();
        if (open)
        {
            UpdateMergeAllButton();
            RebuildBarracks();
            barracksScrollRect.Progress = Vector2.Zero;
        }

        // The list also closes behind a battle that has begun, and the camera is then the battle's.
        var rig = BattlefieldCamera.instance!;
        if (BattleType == BattleType.PvPSetup)
            rig.ChangeToPvpSetup();
        else if (MasterManager.InputManager.currentState == InputStates.BattlefieldSetUp)
            rig.LerpToPreroundPosition(1, toSortie: open);
        rig.lockPosition = open;
    }

    /// <summary>Takes the whole tray away, for a clear view of the field, or brings it back.</summary>
    public void ShowHideAnimalPanel() => animalsPanel.Active = !animalsPanel.Active;

    /// <summary>Before a card leaves the list: how far down it is scrolled, and how tall it is.</summary>
    public void SaveScrollRectValue()
    {
        cachedScrollValue = barracksScrollRect.Progress.Y;
        cachedScrollContentHeight = barracksScrollRect.Content.Size.Y;
    }

    /// <summary>
    /// After the list has got shorter: the part scrolled past keeps its share of the list, so that the rows above the view stay
    /// about where they were, as far as the new end allows.
    /// </summary>
    public void RestoreScrollRectValue()
    {
        var list = barracksScrollRect;
        list.Content.LayOutNow();
        var height = list.Content.Size.Y;
        list.Progress = list.Progress with { Y = height > 0 ? Maths.Clamp01(cachedScrollValue * cachedScrollContentHeight / height) : 0 };
    }

    public void UpdateBarracksCount()
    {
        barrackSizeLabels.ForEach(label => label.UpdateDisplay());
        emptyBarracks.Active = Army.ArmySize == Army.GetArmySize(Army.CurrentArmyType);
    }

    public void UpdateStableSize() => UpdateBarracksCount();

    /// <summary>Offers the places where a carried animal can leave the field.</summary>
    public void ToggleSellButton(bool show) =>
        dropZones.Height(barracks.Active ? HeaderHeight : ActionHeight).Shown(show && SeenMergingFTUE);

    public void CheckForMergeableCards(AnimalBodyContainer unit)
    {
        if (barracks.Active)
            tileManager.ShowMergeableTiles(unit.ID, unit.Rank);
    }

    public void ShowNoRoom() => noRoom.Hidden().Shown(true);

    public void MergeAllAnimals()
    {
        if (!mergeAllAvailable)
        {
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.MergeFail, LocIDs.FTUE_MergeTips, LocIDs.MergeAll_Unavailable_Body));
            return;
        }

        // Before the tree has come, merging pays no acorns, so the question must not promise any.
        var body = ArmyManager.MergesEarnAcorns ? LocIDs.MergeAll_Confirm_Body : LocIDs.MergeAll_Confirm_Body02;
        Ask(new PopupInfo(PopupIDs.MergeAll, LocIDs.Merge_All_Animals_Header, body, [$"{Army.ArmySize - Army.GetMergeableCount()}"]), () =>
        {
            Battle.MergerAllAnimals();
            RebuildBarracks();
            Audio.Play("UI_Upgrade");
        });
    }

    public void ClearGrid() =>
        Ask(new PopupInfo(PopupIDs.YesNo, LocIDs.Remove_All_Animals_Header, LocIDs.Remove_All_Animals_Description), () =>
        {
            FightArea.Instance!.ClearPlayerGrid();
            RebuildBarracks();
            Audio.Play("UI_Recall");
        });

    public void ShowExpandStablePopupFull() => OfferPlaces(LocIDs.Barracks_Full_Header, LocIDs.Popup_Stable_Merge);

    public void ShowExpandStablePopup() => OfferPlaces(LocIDs.Popup_Stable_Upgrade, LocIDs.LuckyFind_Later);

    public bool AttemptSlotPurchase()
    {
        var store = MasterManager.StoreInfo;
        if (!Inventory.HasEnoughCurrency(store.StableExpansionCost, Currency.Gems, showPopupIfEmpty: true))
            return false;

        Inventory.AddToCurrencies(store.StableExpansionSlotsGiven, Currency.StableExpansion, CurrencyPlacement.none);
        Inventory.RemoveFromCurrencies(store.StableExpansionCost, Currency.Gems, CurrencyPlacement.stableExpansion);
        Audio.Play("UI_Upgrade");
        UpdateBarracksCount();
        return true;
    }

    static void Ask(PopupInfo question, Action yes)
    {
        (question.buttonTexts, question.buttonCallbacks) = ([LocIDs.Confirm_Yes, LocIDs.Confirm_No], [yes, null]);
        PopupManager.ShowOrEnqueuePopup(question);
    }

    void OfferPlaces(LocIDs title, LocIDs decline) =>
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.StableExpansion, title, LocIDs.Popup_Stable_Expansion, () => AttemptSlotPurchase(), null)
            {
                buttonTexts = [LocIDs.Popup_Stable_Upgrade, decline],
            });

    void RebuildBarracks()
    {
        tileManager.UpdateTiles();
        UI_AnimalTileManager.RefreshTiles();
        UpdateBarracksCount();
    }

    void UpdateMergeAllButton()
    {
        mergeAllAvailable = Army.GetMergeableCount() > 0;
        mergeAllButton.Toned(mergeAllAvailable ? Tone.Special : Tone.Muted);
    }
}
