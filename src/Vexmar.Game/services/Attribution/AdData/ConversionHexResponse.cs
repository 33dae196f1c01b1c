namespace Vantor.Ads;

public sealed record ConversionHexResponse(List<float> values);
