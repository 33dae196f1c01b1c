/*
 * Extends the history panel for the defending army with a button that collects pending coins.
 * RefreshDisplay asks the backend for the pending statistic and reports through
 * onCanCollectRewards whether there is something to collect; the handler added in OnCreate turns
 * that into the button's state. The button is off whenever the answer is not yet known.
 */
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The attacks on the player's army, and the coins that beating them off has earned.</summary>
public sealed class UI_WhileYouWereAway() : UI_HistoryPanel(PanelID.PvpWhileYouWereAway, ArmyType.Defending)
{
    Button collectButton = null!;

    /// <summary>True when there are coins to collect.</summary>
    public event Action<bool>? onCanCollectRewards;

    public override void RefreshDisplay()
    {
        base.RefreshDisplay();
        // Reports false before the request goes out, so an old answer cannot keep the button on
        // while the new one is awaited.
        onCanCollectRewards?.Invoke(false);
        PlayFabManager.GetPlayerStatistics([PlayFabStatisticNames.PvpPendingRewards]).OnComplete(response =>
        {
            var pending = response.Objects.GetValueOrDefault(PlayFabStatisticNames.PvpPendingRewards);
            if (!response.WasSuccessful)
                Log.Error($"Unable to retrieve the pending player reward statistic. ERROR: {response.Error}");
            else if (pending is null)
                Log.Warning("Unable to retrieve the pending reward stat 'pvpPendingRewards' for processing, "
                    + "the player might not have an entry yet");
            // A missing entry gives null and so false, as does zero. While the reward popup is up
            // the answer is also false, which keeps the button off during a collection.
            onCanCollectRewards?.Invoke(pending is { Value: > 0 } && !PopupManager.IsPopupActive(PopupIDs.ArenaReward));
        });
    }

    public void CollectPendingRewards()
    {
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.ArenaReward) { buttonTexts = null }, allowDuplicate: true);
        // Turns the button off at the press; only a later RefreshDisplay can turn it on again.
        onCanCollectRewards?.Invoke(false);
    }

    protected override IWidget Layout() =>
        ListPage(
            LocIDs.History_Defending_Header,
            PvpPlayerTile.Listing.History,
            poolSizeLimit,
            Header(LocIDs.PVP_Hint_Defending),
            EmptyState(Icons.Shield, LocIDs.PVP_HistorySummary_None),
            collectButton = Button(Icons.CoinSack, LocIDs.PVP_ClaimRewards, Tone.Go, CollectPendingRewards).Width(640));

    protected override void OnCreate()
    {
        base.OnCreate();
        onCanCollectRewards += canCollect => collectButton.Interactable = canCollect;
    }

    protected override void OnPreEnable()
    {
        onCanCollectRewards?.Invoke(false);
        base.OnPreEnable();
    }
}
