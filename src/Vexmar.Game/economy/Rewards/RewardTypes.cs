namespace Vexmar.Game;

/// <summary>What an item of the ticket track is.</summary>
public enum RewardTypes
{
    Card,
    Chest,
    CardPack,
    Currency,
}
