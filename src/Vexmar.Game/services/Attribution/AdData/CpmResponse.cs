/*
 * Carries one ad type's cpm for one country, as an element of ResponseData.cpm and
 * CpmResponseRoot.root.
 */
namespace Vantor.Ads;

public sealed record CpmResponse(string ad_type, string country, float cpm);
