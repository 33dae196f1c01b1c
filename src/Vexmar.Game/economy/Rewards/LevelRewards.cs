namespace Vexmar.Game;

/// <summary>The pictures of the plain reward popup.</summary>
public enum LevelRewards
{
    Coins,
    Gems,
    BasicChest,
    EpicChest,
    Diamonds,
}
