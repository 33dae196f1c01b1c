using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Every key has its row, in its place, with an English text whose placeholders the translations keep.</summary>
sealed class Texts : IContentCheck
{
    public IEnumerable<string> Problems() =>
        from problem in StringTableCheck.Problems(
            Content.ReadText(LocManager.TablePath),
            MasterManager.AnimalsContainer.AllAnimals.Select(unit => unit.Sheet.Texts ?? $"{unit.animalEnum}"))
        select $"{LocManager.TablePath}: {problem}";
}
