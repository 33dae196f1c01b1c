namespace Vexmar.Game;

/// <summary>The backend's data holds these as numbers.</summary>
public enum ExplicitRewardTypes
{
    Error = -1,
    Coins,
    Gems,
    Animal,
    Chest,
    Upgrade,
    RandomAnimal,
}
