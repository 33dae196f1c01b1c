using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Claims the idle chest. When it is full, an ad triples the coins.</summary>
public sealed class UI_IdleRewards()
    : ScreenScript(new Panel(PanelID.IdleRewards) { isModal = true, allowAndroidBackButton = false }, Entrance.Pop)
{
    readonly IdleCoffers coffers = new();
    Button threeTimesRewardButton = null!, closeButton = null!;
    int previousMinute;
    bool hasOpenedAtMaxCapacity;

    static UI_IdleRewards() => App.Starting += () => hasSeenVideoAd = false;

    /// <summary>The ad has been watched, and the claim is still to come.</summary>
    public static bool hasSeenVideoAd { get; private set; }

    static RewardsManager Rewards => MasterManager.RewardsManager;

    /// <summary>Plays the ad that triples the next claim, wherever that is made.</summary>
    public static void WatchAd(Action then) =>
        AdManager.ShowRewarded("idle_triple_rewards", () =>
        {
            hasSeenVideoAd = true;
            then();
        });

    public static void ClaimRewardsHeadless()
    {
        Rewards.ClaimIdleChest(hasSeenVideoAd);
        hasSeenVideoAd = false;
        MasterManager.UIManager.mainMenuScreen.UpdateIdle();
    }

    public void TripleRewards() => WatchAd(UpdatePostTripleRewards);

    public void UpdatePostTripleRewards()
    {
        threeTimesRewardButton.Hidden();
        closeButton.Hidden();
        coffers.ShowTripled();
    }

    public void ClaimRewards()
    {
        coffers.Pour();
        ClaimRewardsHeadless();
        Close();
    }

    // Not a step back through the history: after a battle it may have opened before the menu beneath it did.
    public void Close()
    {
        PanelManager.DisablePanel(PanelID.IdleRewards);
        PanelManager.CreateNavHistoryFromPanel(PanelID.MainMenu);
    }

    protected override IWidget Behind() => Dimmer();

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.Idle_Chest), close: null,
            coffers,
            Row(
                threeTimesRewardButton = AdButton(LocIDs.Reward_Triple, TripleRewards).Grow(),
                Button(LocIDs.Collect, Tone.Go, ClaimRewards).Grow()).Gap(Space).FillWidth())
            .With(closeButton = CloseButton(Close).At(Anchor.TopRight, 26, 30).Floating());

    protected override void OnPreEnable()
    {
        previousMinute = App.LocalNow.Minute;
        coffers.Show();
        threeTimesRewardButton.Shown(hasOpenedAtMaxCapacity = Rewards.IdleChestAtCapacity);
        closeButton.Shown(true);
        if (hasSeenVideoAd)
            UpdatePostTripleRewards();
    }

    protected override void OnUpdate()
    {
        if (BackPressed())
            Close();
        if (App.LocalNow.Minute == previousMinute || !Panel.IsActive || (hasOpenedAtMaxCapacity && Rewards.IdleChestAtCapacity))
            return;

        Rewards.UpdateIdleChest();
        OnPreEnable();
    }
}
