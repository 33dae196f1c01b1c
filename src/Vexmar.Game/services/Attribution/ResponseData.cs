namespace Vantor.Ads;

// The JSON of an ad-data response; the members are named as its fields are.
public sealed record ResponseData(List<float> hex, CpmResponse[] cpm, CurrencyResponse[] currency);

public sealed record CpmResponse(string ad_type, string country, float cpm);

public sealed record CurrencyResponse(string country_code, float amount);

public sealed record CpmResponseRoot(CpmResponse[] root);

public sealed record ConversionHexResponse(List<float> values);
