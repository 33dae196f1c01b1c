/*
 * Handles how the set of opponents is replaced and shown, and what it costs. RefreshOponents
 * settles the price, clears the tiles and draws the new set when the search completes.
 * GoToArmySetup charges for an edit and uses OpenArmyModification, which waits for the set-up
 * screen to close before it runs a callback. RegularFlow shows the current set, or offers a rally
 * that ends in a free refresh.
 */
namespace Vexmar.Game;

// The three ways to new opponents: the rally, a refresh, and an edit of the army.
public sealed partial class UI_PvpMain
{
    /// <summary>
    /// Measured by the server's clock; the point moves on only after a search that filled the set.
    /// </summary>
    bool IsRefreshFree => PlayFabManager.ServerTime >= freeRefreshPoint;

    static bool IsEditFree => FTUE == FTUEState.AssignArmy;

    public void RefreshOponents(bool isFree)
    {
        // A press while a search is running costs nothing, so one search is not paid for twice.
        var cost = isFree || IsRefreshFree || Arena.IsRefreshing ? 0 : Settings.opponentRefreshCost;
        if (cost > 0)
        {
            // Without payment nothing has changed yet, and the present opponents stay listed.
            if (!PvpManager.PayForSearch(cost))
                return;

            // Sent before the search, since it counts the fights and the size of the set that is
            // about to be replaced.
            ReportPaidRefresh(cost);
        }

        playerTiles.ResetPool();
        Arena.RefreshOpponentListings().OnComplete(filled =>
        {
            // Runs for each outcome, so the fee is either kept or given back; an unfilled search
            // also leaves the free refresh point where it was.
            PvpManager.SettleSearchFee(refund: !filled);
            if (filled)
                freeRefreshPoint = Arena.NextFreeRefresh;
            // Skips the drawing when the tiles already match the set in number. A missing set
            // gives null, which differs from any number, so the list is then drawn empty.
            if (playerTiles.AliveObjects != Arena.CurrentChallengers?.Count)
                DisplayChallengers();
        });
    }

    int EditCost() => IsEditFree ? 0 : Arena.ArmyEditPrice.Due;

    public void GoToArmySetup(ArmyType armyType)
    {
        // Only a check: gems are taken in Edit, after the player has confirmed.
        if (!Inventory.HasEnoughCurrency(EditCost(), Currency.Gems, showPopupIfEmpty: true))
            return;

        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.EditArmyConfirmation, LocIDs.EditArmy_Prompt, LocIDs.EditArmy_Description, Edit, null)
            {
                buttonTexts = [LocIDs.PVP_EditArmies, LocIDs.Confirm_Close],
            },
            allowDuplicate: true);

        // The price may have fallen while the player read the question.
        void Edit()
        {
            // Held in a local so that a lost connection returns exactly what was taken: if 30 was
            // paid and the price has since dropped to 20, 30 comes back.
            var cost = EditCost();
            if (cost == 0 || Inventory.RemoveFromCurrencies(cost, Currency.Gems, CurrencyPlacement.arenaArmySetup))
                OpenArmyModification(armyType, Edited, () => Inventory.AddToCurrencies(cost, Currency.Gems, CurrencyPlacement.arenaArmySetup));
        }

        void Edited()
        {
            // The rally time is set below even when the list is not regenerated.
            if (FtueComplete && regenerateListOnEdit)
                RefreshOponents(isFree: true);
            Arena.SetLastRallyTime();
        }
    }

    /// <param name="armyType">The army to edit.</param>
    /// <param name="onComplete">Runs as the set-up screen closes, unless it is a lost connection that closes it.</param>
    /// <param name="onConnectionLost">Runs instead when it is.</param>
    public void OpenArmyModification(ArmyType armyType, Action? onComplete, Action? onConnectionLost = null)
    {
        // Serialised so that Closing can compare the formation by content with what it was before
        // the visit.
        var before = RecordJson.Write(MasterManager.ArmyManager.PvpFormation);
        PanelManager.SubscribePreDisable(PanelID.BattlefieldSetUp, Closing);
        BattleRoads.ToArenaArmy(armyType);

        void Closing()
        {
            // Unsubscribed before any early return, or the next closing of the set-up screen would
            // run these callbacks again.
            PanelManager.UnsubscribePreDisable(PanelID.BattlefieldSetUp, Closing);
            if (IsDestroyed)
                return;

            // Offline, the army is not queued for saving and onComplete does not run.
            if (!PlayFabManager.IsConnected)
            {
                onConnectionLost?.Invoke();
                return;
            }

            // The field fills an empty army and drops sold animals by itself, which the set-up screen does not count as an edit.
            if (RecordJson.Write(MasterManager.ArmyManager.PvpFormation) != before)
                MasterManager.UIManager.battleFieldSetup.QueueArmyForSave(armyType);
            onComplete?.Invoke();
        }
    }

    static void ReportPaidRefresh(int cost)
    {
        var opponents = Arena.CurrentChallengers ?? [];
        AnalyticsManager.SendDDNAEvent("reselectOpponents", new Dictionary<string, object>
        {
            ["opponentsFought"] = opponents.Count(opponent => opponent.State is ChallengeState.Victory or ChallengeState.Loss),
            ["opponentRefreshCount"] = Arena.RefreshCount,
            ["opponentSetSize"] = opponents.Count,
            ["opponentRefreshCost"] = cost,
        });
    }

    void RegularFlow()
    {
        Arena.RefreshPlayerSet();
        if (!Arena.IsRallyDue)
        {
            DisplayChallengers();
            return;
        }

        // Rally follows both the edit and the popup's other action. The edit is free here, as no
        // gems are taken on this path. If the connection is lost during it, Rally does not run,
        // because no callback is given for that case.
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(
                PopupIDs.RallyTroops, LocIDs.PVP_HaveUnits, LocIDs.PVP_AssignUnits,
                () => OpenArmyModification(ArmyType.Attacking, Rally), Rally)
            {
                buttonTexts = null,
            },
            allowDuplicate: true);

        // The refresh starts while the set is still fresh, so that it is not counted as one.
        void Rally()
        {
            RefreshOponents(isFree: true);
            Arena.IsOpponentSetFresh = false;
            Arena.SetLastRallyTime();
        }
    }

    void DisplayChallengers()
    {
        playerTiles.ResetPool();
        var opponents = Arena.CurrentChallengers ?? [];
        // The index is the opponent's place in the set, which the tile later passes to
        // ChallengePlayer, so the order must not be changed here.
        foreach (var (index, opponent) in opponents.Take(playerTiles.PoolLimit).Index())
            AddOpponent(index, opponent);
        // With 7 opponents and a limit of 5, left is 2; at 5 or fewer the pattern does not match
        // and nothing is logged.
        if (opponents.Count - playerTiles.PoolLimit is > 0 and var left)
            Log.Error($"[{nameof(UI_PvpMain)}] Ran out of items in the Player Tiles pool, unable to include the remaining '{left}' items");
    }

    void AddOpponent(int index, PvpPlayerData opponent)
    {
        if (playerTiles.GetNextItem(out var tile))
            tile.Initialise(index, opponent);
        else
            Log.Error("[UI_PvpMain] Ran out of items in the Player Tiles pool, unable to include the received opponent");
    }
}
