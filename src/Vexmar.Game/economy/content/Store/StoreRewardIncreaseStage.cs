namespace Vexmar.Game;

/// <summary>Once this many cards have been bought, a store ad pays this much more than its base.</summary>
public sealed record StoreRewardIncreaseStage(int totalCardsPurchased, int totalCoinsAdded = 100);
