namespace Vantor.Ads;

public sealed record CpmResponseRoot(CpmResponse[] root);
