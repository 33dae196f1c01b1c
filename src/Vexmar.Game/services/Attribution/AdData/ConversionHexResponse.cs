namespace Vantor.Ads;

/// <summary>The ad network's answer for the conversion values that attribution reports, as the ad readout would read it.</summary>
public sealed record ConversionHexResponse(List<float> values);
