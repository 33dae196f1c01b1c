namespace Vexmar.Game;

/// <summary>One unit that the player owns.</summary>
/// <param name="unitRank">1 to 10.</param>
/// <param name="armyID">Unique among the owned units.</param>
/// <param name="onField">It stands on the player's grid rather than in the barracks.</param>
/// <param name="armyFlags">The formations it is assigned to.</param>
public record struct UnitContainer(int unitRank, int armyID, bool onField = false, ArmyType armyFlags = 0);
