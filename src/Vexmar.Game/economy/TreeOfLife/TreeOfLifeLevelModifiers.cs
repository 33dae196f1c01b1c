namespace Vexmar.Game;

/// <summary>What one level of the tree gives. The chances are percentage points.</summary>
public sealed record TreeOfLifeLevelModifiers(
    int addedIdleCoinsPerHour, int addedIdleGemsPerHour, int addedEpicChance, int addedPerkChance = 0)
{
    public static TreeOfLifeLevelModifiers None { get; } = new(0, 0, 0);
}
