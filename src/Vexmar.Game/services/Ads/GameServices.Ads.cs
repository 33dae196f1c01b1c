/*
 * Holds the ad and consent services, which are house ads and consent without questions unless
 * others are set at initialisation.
 */
namespace Vexmar.Game;

public sealed partial record GameServices
{
    public IAdService Ads { get; init; } = new HouseAds();

    public ConsentService Consent { get; init; } = new();
}
