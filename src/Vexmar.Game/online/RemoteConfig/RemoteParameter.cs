using System.ComponentModel;

namespace Vexmar.Game;

/// <summary>The advertising rules that can be tuned from afar. A member's name is its remote key.</summary>
public enum RemoteParameter
{
    [DefaultValue(true)]
    BannerAdsOn = 0,

    [DefaultValue(20)]
    BannerAdsLevelUnlock = 2,

    [DefaultValue(true)]
    InterstitialAdsOn = 3,

    [DefaultValue(20)]
    InterstitialAdsLevelUnlock = 4,

    /// <summary>Whether a rewarded ad starts the cooldown afresh.</summary>
    [DefaultValue(true)]
    InterstitialAdsRefreshOnRW = 5,

    /// <summary>In seconds.</summary>
    [DefaultValue(90f)]
    InterstitialAdsCooldown = 7,

    [DefaultValue(10)]
    InterstitialAdsPerDay = 8,
}
