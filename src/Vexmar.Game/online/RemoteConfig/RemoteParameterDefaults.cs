namespace Vexmar.Game;

/// <summary>One value for each <see cref="RemoteParameter"/>.</summary>
public sealed record RemoteParameterDefaults(
    bool BannerAdsOn,
    int BannerAdsLevelUnlock,
    bool InterstitialAdsOn,
    int InterstitialAdsLevelUnlock,
    bool InterstitialAdsRefreshOnRW,
    float InterstitialAdsCooldown,
    int InterstitialAdsPerDay);
