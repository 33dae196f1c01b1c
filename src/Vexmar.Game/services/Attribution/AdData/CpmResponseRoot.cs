namespace Vantor.Ads;

/// <summary>The ad network's answer for what each kind of ad is reckoned to earn, as the ad readout would read it.</summary>
public sealed record CpmResponseRoot(CpmResponse[] root);
