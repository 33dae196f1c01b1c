namespace Vantor.Ads;

// The JSON of an ad-data response; the members of these records are named as its fields are.
public sealed record ResponseData(List<float> hex, CpmResponse[] cpm, CurrencyResponse[] currency);
