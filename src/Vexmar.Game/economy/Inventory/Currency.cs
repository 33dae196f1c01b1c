namespace Vexmar.Game;

/// <summary>What the player holds a balance of. <see cref="Diamonds"/> are the acorns of the Tree of Life.</summary>
public enum Currency
{
    Coins,
    Gems,
    Food,
    Diamonds,
    StableExpansion,
}
