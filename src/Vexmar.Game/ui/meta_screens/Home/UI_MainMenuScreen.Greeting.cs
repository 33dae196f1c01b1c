/*
 * Runs through the news, offers and requests that await the player on the main menu. Greet starts
 * it with the animal unlocked last, if any, and holds back FinishGreeting while that animal is
 * being introduced. Most steps keep a saved version or flag and stay silent once it is set.
 * CheckArena comes last because its answer may have to come from the backend, and it shares
 * shownPopupResult between visits so that two checks do not overlap.
 */
namespace Vexmar.Game;

// What the player is told on arriving, in a fixed order. Each popup waits its turn in the queue.
public partial class UI_MainMenuScreen
{
    const string AskedForNotificationsKey = "Has_Been_Asked_For_Local_Notifs", WhatsNewKey = "WhatsNew_SeenVersion";
    const string SaleKey = "Sale_SeenVersion", VersionPopupKey = "LastSeenVersionPopup", ArenaUnlockKey = "Has_Seen_Arena_Unlock";
    const float AdWarningDelay = 1;

    /// <summary>A return of focus must not ask the backend the same thing again before it has answered.</summary>
    AsyncResult<bool>? shownPopupResult;

    /// <summary>
    /// The wait for the animal's panel to close. It is kept so that a later greeting can stop it,
    /// or FinishGreeting would run once for each wait.
    /// </summary>
    Routine? restOfGreeting;

    public static bool HasBeenAskedForLocalNotifs => ExtendedPrefs.GetInt(AskedForNotificationsKey) == 1;

    /// <summary>
    /// The default of -1 lets version 0 count as unseen.
    /// </summary>
    public static int LastSeenWhatsNewVersion => ExtendedPrefs.GetInt(WhatsNewKey, -1);

    public static int LastSeenSaleVersion => ExtendedPrefs.GetInt(SaleKey);

    public static string LastSeenVersionPopup => ExtendedPrefs.GetString(VersionPopupKey);

    public void OpenSalePopup() =>
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.SalePopup) { buttonTexts = [LocIDs.Store, LocIDs.Confirm_Close], buttonCallbacks = [GoToStore] },
            allowDuplicate: true);

    public void OpenNewVersionPopup() =>
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.NewVersion)
            {
                buttonTexts = [LocIDs.Confirm_Yes, LocIDs.No_Thanks],
                buttonCallbacks = [AdManager.OpenStorePage, DeclineNewVersion],
            },
            allowDuplicate: true);

    /// <summary>
    /// Remembers which version was turned down, not merely that one was, so a later version can be
    /// told apart from it.
    /// </summary>
    static void DeclineNewVersion() => ExtendedPrefs.SetString(VersionPopupKey, RemoteSettingsManager.GetString("LatestGameVersion"));

    /// <summary>
    /// Queues a popup with one button. Without an action the callbacks stay null. Unlike the other
    /// popups here, it does not ask for duplicates to be allowed.
    /// </summary>
    static void Offer(PopupIDs popup, LocIDs button, Action? action = null) =>
        PopupManager.ShowOrEnqueuePopup(new(popup) { buttonTexts = [button], buttonCallbacks = action is null ? null : [action] });

    /// <summary>
    /// The version is saved before its page is looked up, so a version without a page is passed
    /// over once and not tried again. With 3 pages, versions 0 to 2 are shown and 3 is only
    /// recorded. If the popup is not found, the comparison with null is false and nothing is shown.
    /// </summary>
    static void TellWhatIsNew()
    {
        var version = RemoteSettingsManager.GetInt("WhatsNewVersion");
        if (!MasterManager.IsPvpEnabled || version == LastSeenWhatsNewVersion)
            return;

        ExtendedPrefs.SetInt(WhatsNewKey, version);
        if (version >= 0 && version < PopupManager.GetPopup<UI_PopupWhatsNew>(PopupIDs.WhatsNew)?.whatsNewVersions.Length)
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.WhatsNew), allowDuplicate: true);
    }

    /// <summary>
    /// An id that matches no animal, as when nothing was unlocked, ends here without opening the
    /// panel.
    /// </summary>
    static void IntroduceAnimal(int id)
    {
        if (MasterManager.AnimalsContainer.FindAnimal(id) is not { } unit)
            return;

        PanelManager.EnablePanel(PanelID.NewAnimalUnlock);
        MasterManager.UIManager.newAnimalUnlock.Initialise(unit);
    }

    /// <summary>
    /// Asks at exactly one campaign level, and marks the question as asked whatever the answer is.
    /// </summary>
    static void AskAboutNotifications()
    {
        if (HasBeenAskedForLocalNotifs || CampaignLevel != LocalNotificationManager.levelToAsk)
            return;

        LocalNotificationManager.ShowLocalNotificationsPopup();
        ExtendedPrefs.SetInt(AskedForNotificationsKey, 1);
    }

    static void AskForRating()
    {
        if (!AdManager.HasSeenRateMe && CampaignLevel == AdManager.rateMeLevel)
            AdManager.ShowRateMe();
        else
            Log.Info("Not calling ShowRateMe.");
    }

    static void IntroduceChallenge()
    {
        if (MasterManager.ChallengesContainer.GetNewlyUnlockedChallenge() is not { newChallengeDescription: var text } challenge)
            return;

        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.NewChallenge, text, text) { popupImage = challenge.challengePicture, buttonTexts = null },
            allowDuplicate: true);
    }

    /// <summary>
    /// The unlock is saved only when the reset succeeds, so after a failure the next check tries
    /// again. The popup appears in both cases, and completing with true keeps the offerwall back.
    /// </summary>
    static void WelcomeToArena(AsyncResult<bool> shown)
    {
        var army = MasterManager.ArmyManager;
        PlayFabManager.ResetPvpData().OnComplete(response =>
        {
            if (response.WasSuccessful)
            {
                army.ClearPvpFormations();
                ExtendedPrefs.SetInt(ArenaUnlockKey, 1);
            }
            else
                Log.Error($"Unable to reset the players PVP data. ERROR: {response.Error}");
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.ArenaUnlocked), allowDuplicate: true);
            shown.Complete(true);
        });
    }

    static void ReportDefences(AsyncResult<bool> shown) =>
        PlayFabManager.GetPlayerStatistics([PlayFabStatisticNames.PvpPendingRewards]).OnComplete(response =>
        {
            if (!response.WasSuccessful)
                Log.Error($"Failed to retrieve the players pending PVP rewards to check for panel show. ERROR: {response.Error}");

            // A missing statistic gives null, which fails the pattern just as a value of 0 does.
            var hasEarned = response.Objects.GetValueOrDefault(PlayFabStatisticNames.PvpPendingRewards) is { Value: > 0 };
            if (hasEarned)
            {
                // Cleared here only when there is something to report. Otherwise the flag stays
                // set, and a later check may ask the backend again.
                MasterManager.NewSessionFlag = false;
                PanelManager.EnablePanel(PanelID.PvpWhileYouWereAway);
            }

            shown.Complete(hasEarned);
        });

    /// <summary>
    /// The compensation is given before the popup is queued, so it does not depend on the press.
    /// Collect only refreshes the slots to show the new chests.
    /// </summary>
    void Compensate()
    {
        if (!Rewards.AwaitingErrorCompensation)
            return;

        Rewards.GiveErrorCompensation();
        Offer(PopupIDs.ErrorCompensation, LocIDs.Collect, UpdateChestUI);
    }

    void Greet(int newAnimal)
    {
        TellWhatIsNew();
        if (PlayFabManager.IsConnected && Rewards.IdleChestAtCapacity)
        {
            // The idle rewards screen may be open already, and the popup would offer the same
            // claim twice. Either way a full chest ends this greeting, before the sale and
            // everything after it.
            if (!PanelManager.IsPanelEnabledCheckAll(PanelID.IdleRewards))
                Offer(PopupIDs.IdleRewards, LocIDs.Collect);
            return;
        }

        AnnounceSale();
        IntroduceAnimal(newAnimal);

        // A popup would cover the animal just as it steps into the light.
        restOfGreeting?.Stop();
        if (IsIntroducing())
            restOfGreeting = this.ConditionCallback(() => !IsIntroducing(), FinishGreeting);
        else
            FinishGreeting();

        static bool IsIntroducing() => PanelManager.IsPanelEnabledCheckAll(PanelID.NewAnimalUnlock);
    }

    /// <summary>
    /// The order of the calls is the order in which the popups join the queue.
    /// </summary>
    void FinishGreeting()
    {
        AskAboutNotifications();
        AskForRating();
        WarnOfAds();
        IntroduceChallenge();
        if (Rewards.TimeToGetPremiumRewards())
            Offer(PopupIDs.VIPRewards, LocIDs.Claim, Rewards.CollectVIPRewards);
        CheckArena();
    }

    /// <summary>
    /// The version is saved only once every condition is met, so a player below the unlock level
    /// can still see the same sale later. With 3 saved, a setting of 3 stays silent and 4 is
    /// announced.
    /// </summary>
    void AnnounceSale()
    {
        var version = RemoteSettingsManager.GetInt("SalePopupVersion");
        if (LastSeenSaleVersion >= version || CampaignLevel < Global.SaleUnlockLevel || !TimedSale.IsRunning)
            return;

        ExtendedPrefs.SetInt(SaleKey, version);
        OpenSalePopup();
    }

    void WarnOfAds()
    {
        if (IsDue())
        {
            this.DelayedCallback(AdWarningDelay, () =>
            {
                // Checked again after the delay, since the level may have changed or another
                // greeting may have shown the warning meanwhile.
                if (IsDue())
                    AdManager.ShowAdWarning();
            });
        }

        static bool IsDue() => !AdManager.HasSeenAdWarning && CampaignLevel == AdManager.adWarningLevel;
    }

    /// <summary>When the arena has nothing to say, the offerwall gets its turn.</summary>
    void CheckArena()
    {
        if (shownPopupResult is { IsCompleted: false })
            return;

        // Each branch below must complete this result, because one left open would block all later
        // checks. The screen may be gone by the time the backend answers, hence the test for
        // IsDestroyed.
        var shown = shownPopupResult = new AsyncResult<bool>().OnComplete(arenaSpoke =>
        {
            if (!arenaSpoke && !IsDestroyed)
                Rewards.ShowOfferwallCreditsPopup();
        });
        if (!MasterManager.IsPvpEnabled || !PlayFabManager.IsConnected || !MasterManager.IsPvpUnlocked)
            shown.Complete(false);
        else if (ExtendedPrefs.GetInt(ArenaUnlockKey) == 0)
            WelcomeToArena(shown);
        else if (MasterManager.NewSessionFlag)
            ReportDefences(shown);
        else
            shown.Complete(false);
    }
}
