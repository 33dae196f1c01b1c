/*
 * Carries one amount for one country code, as an element of ResponseData.currency.
 */
namespace Vantor.Ads;

public sealed record CurrencyResponse(string country_code, float amount);
