namespace Vexmar.Game;

public sealed record CardPack(LocIDs name, CardPackTypes type, Currency costType, int cost, int cardsRecieved)
{
    /// <summary>Percentages by <see cref="RarityType"/>.</summary>
    public required int[] rarityOdds { get; init; }

    /// <summary>In percent, for each card.</summary>
    public float chanceForRankTwo { get; init; }

    public bool singlePurchase { get; init; }
}
