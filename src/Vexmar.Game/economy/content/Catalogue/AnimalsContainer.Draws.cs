namespace Vexmar.Game;

public sealed partial class AnimalsContainer
{
    /// <summary>A random unlocked animal of the rarity, or failing that a normal one.</summary>
    /// <param name="rarity">The rarity wanted.</param>
    /// <param name="includeStoreOnly">Card-pack animals count as unlocked.</param>
    public int GetUnlockedAnimalOfRarity(RarityType rarity, bool includeStoreOnly)
    {
        var ids = Array.FindAll(
            animalIDsByRarity[(int)rarity],
            id => IsUnlocked(id) || (includeStoreOnly && GetUnlockCondition(id) == AnimalUnlockConditions.CardPacks));
        if (ids.Length > 0)
            return Rng.Pick(ids);

        Log.Info($"An animal of Rarity {rarity} was attempted to be chosen but none have been unlocked, using normal rarity instead");
        return PickOrBoar(animalIDsByRarity[(int)RarityType.Normal].Where(IsUnlocked));
    }

    /// <summary>An unlocked animal for the menu's skirmish. An enemy may instead be a glimpse of one that is soon to be unlocked.</summary>
    public int GetMenuAnimal(bool isPlayer, float chanceToGetToBeUnlockedAnimal, int levelLookAhead)
    {
        if (!isPlayer && Rng.Value > chanceToGetToBeUnlockedAnimal)
        {
            var coming = MasterManager.LevelManager.RemainingLevels().Take(levelLookAhead).Where(level => level.unlocksAnimal).ToList();
            if (coming.Count > 0)
                return PickOrBoar(coming.Select(level => GetIDFromEnum(level.animalUnlockable)).Distinct());
        }

        return PickOrBoar(animalIDsByRarity.SelectMany(ids => ids).Where(IsUnlocked));
    }

    static bool IsUnlocked(int id) => MasterManager.ArmyManager.AnimalUnlocked(id);

    int PickOrBoar(IEnumerable<int> ids) => ids.ToList() is [_, ..] some ? Rng.Pick(some) : GetIDFromEnum(Animals.Boar);
}
