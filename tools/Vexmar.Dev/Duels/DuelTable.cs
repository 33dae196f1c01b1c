/*
 * Turns finished duels into win shares and judges them. Print and Imbalances both describe groups
 * of species as predicates and leave the counting to Won, which goes through the whole list for
 * each share. Species comes from MasterManager, so the game must still be loaded when either is
 * called.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>What a list of duels says about the catalogue's balance.</summary>
sealed class DuelTable(IReadOnlyList<Duel> duels)
{
    /// <summary>
    /// Runs from weakest to strongest: Imbalances compares each entry with the next, and Print
    /// takes its rows and columns in this order.
    /// </summary>
    static readonly RarityType[] rarities = [RarityType.Normal, RarityType.Epic, RarityType.Legendary];

    static AnimalUnit[] Species => MasterManager.AnimalsContainer.AllAnimals;

    /// <summary>The share of duels won against each rarity, and against all: a row for each species, then one for each rarity.</summary>
    public void Print()
    {
        Console.WriteLine($"{"% won against",-24}{string.Concat(rarities.Select(rarity => $"{rarity,10}"))}{"all",10}");
        foreach (var rarity in rarities)
        {
            foreach (var species in Species.Where(Is(rarity)).OrderByDescending(species => Won(species.Equals, _ => true)))
                PrintRow($"{rarity,-11}{species.animalEnum}", species.Equals);
        }

        foreach (var rarity in rarities)
            PrintRow($"{rarity,-11}all", Is(rarity));
    }

    /// <summary>
    /// A share of exactly 0.5 between neighbouring rarities is reported too. A species with no
    /// duels in its own rarity has the share NaN, which matches neither 0 nor 1.
    /// </summary>
    public IEnumerable<string> Imbalances() =>
    [
        .. from species in Species
           let share = Won(species.Equals, Is(species.Sheet.Rarity))
           where share is 0 or 1
           select $"{species.animalEnum} always {(share == 0 ? "loses" : "wins")} against its own rarity",
        .. from step in rarities.Zip(rarities.Skip(1))
           where Won(Is(step.Second), Is(step.First)) <= 0.5
           select $"{step.Second} animals are no stronger than {step.First} ones",
    ];

    static Func<AnimalUnit, bool> Is(RarityType rarity) => species => species.Sheet.Rarity == rarity;

    void PrintRow(string name, Func<AnimalUnit, bool> these) =>
        Console.WriteLine(
            $"{name,-24}{string.Concat(rarities.Select(Is).Append(_ => true).Select(those => $"{100 * Won(these, those),10:0}"))}");

    /// <summary>
    /// Three wins and one loss give 3 / 4 = 0.75. A group against itself counts each duel as both a
    /// win and a loss, hence 0.5. No duels give 0 / 0, which is NaN and not an exception, as wins
    /// is a double.
    /// </summary>
    double Won(Func<AnimalUnit, bool> these, Func<AnimalUnit, bool> those)
    {
        double wins = duels.Count(duel => these(duel.Winner) && those(duel.Loser));
        return wins / (wins + duels.Count(duel => these(duel.Loser) && those(duel.Winner)));
    }
}
