/*
 * Fills labels with the ad counts, rates and earnings that AdIntegration gives. Creating the
 * component starts attribution, and enabling it fills the labels after a delay. The public methods
 * pass one AdIntegration call each to Show, which makes it, updates the counts at once and has
 * FillSoon refresh the whole readout a second later.
 */
using Vantor.Ads;
using static Vantor.Ads.AdIntegration;

namespace Vexmar.Game;

/// <summary>A debug readout of the ads seen and what they are reckoned to have earned.</summary>
public sealed class AdIntegrationExample : Component
{
    const float ReadoutDelay = 1;

    public required Label bannerCount, intersitialCount, rewardCount, bannerCPM, intersitialCPM, rewardCPM, revenueTotal, conversionValue;

    static AdIntegration Ads => Instance;

    public void ShowBanner() => Show(Ads.SeenBannerAd);

    public void ShowInterstitial() => Show(Ads.SeenInterstitialAd);

    public void ShowReward() => Show(Ads.SeenRewardAd);

    public void RefeshCpmUs() => Show(() => Ads.GetCPM("US"));

    public void RefreshCpmAU() => Show(() => Ads.GetCPM("AU"));

    /// <summary>
    /// The task is not awaited, so a failed start does not stop the readout.
    /// </summary>
    protected override void OnCreate() =>
        Ads.Init(BannerEventCallbacks.LOADED, InterstitialEventCallbacks.DISPLAYED, RewardEventCallbacks.RECEIVED_REWARD);

    protected override void OnEnable() => StartRoutine(FillSoon());

    void Show(Action change)
    {
        change();
        FillCounts();
        StartRoutine(FillSoon());
    }

    void FillCounts()
    {
        bannerCount.Text = $"{Ads.GetBannerSeenCount()}";
        intersitialCount.Text = $"{Ads.GetInterstitialSeenCount()}";
        rewardCount.Text = $"{Ads.GetRewardSeenCount()}";
    }

    /// <summary>
    /// The figures are read after the wait, so when quick presses leave several of these running,
    /// each writes the values of its own moment.
    /// </summary>
    IEnumerator FillSoon()
    {
        yield return Wait.Seconds(ReadoutDelay);
        FillCounts();
        revenueTotal.Text = $"{Ads.GetRevenue()}";
        conversionValue.Text = $"{Ads.GetConversionValue()}";
        bannerCPM.Text = $"{Ads.bannerCPM}";
        intersitialCPM.Text = $"{Ads.interstitialCpm}";
        rewardCPM.Text = $"{Ads.rewardCpm}";
    }
}
