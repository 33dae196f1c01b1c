namespace Vexmar.Game;

/// <summary>One record of the catalogue: all that the game knows of an animal before it fights.</summary>
public sealed class AnimalUnit
{
    const int TitlesPerBoss = 5;

    public AnimalUnit(AnimalSheet sheet)
    {
        Sheet = sheet;
        (id, animalEnum, rarity, relativeProbability) = ((int)sheet.Species, sheet.Species, sheet.Rarity, sheet.DrawWeight);
        template = () => AnimalModels.Of(sheet.Species);
        animal = new UnitTemplate(sheet, template);
        boss = new UnitTemplate(sheet, () => AnimalModels.BossOf(sheet.Species), isBoss: true);
        sellRewards = [.. sheet.SellCoins.ByRank().Select(coins => new CurrencyAndType((int)MathF.Round(coins), Currency.Coins))];

        var stem = sheet.Texts ?? sheet.Species.ToString();
        (animalName, animalDescription, animalStoreDescription) =
            (Key($"Name_{stem}"), Key($"{stem}_Description"), Key($"StoreDescription_{stem}"));
        (perkName, perkDescription) = (Key($"PerkName_{stem}"), Key($"PerkDescription_{stem}"));
        bossNames = [.. Enumerable.Range(1, TitlesPerBoss).Select(number => Key($"{sheet.BossTitles ?? stem}_Boss_Title_{number}"))];

        LocIDs Key(string name) =>
            Enum.TryParse(name, out LocIDs key)
                ? key
                : throw new ContentException($"{AnimalSheet.Folder}/{sheet.Species}.yaml", $"there is no text '{name}'");
    }

    public AnimalSheet Sheet { get; }

    public int id { get; private set; }

    public Animals animalEnum { get; private set; }

    public RarityType rarity { get; private set; }

    public LocIDs animalName { get; private set; }

    public LocIDs animalDescription { get; private set; }

    public LocIDs animalStoreDescription { get; }

    /// <summary>Its model, for showing it outside a battle.</summary>
    public Func<Model> template { get; private set; }

    public UnitTemplate animal { get; private set; }

    public UnitTemplate? boss { get; init; }

    /// <summary>Its weight in a draw among the owned animals.</summary>
    public int relativeProbability { get; private set; }

    public int blendIndex => (int)animalEnum;

    public Sprite portrait => template().Portrait;

    /// <summary>What stands behind its portrait on its details.</summary>
    public Sprite infoBackground => Tone.Of(rarity).Card;

    /// <summary>One entry a rank.</summary>
    public CurrencyAndType[] sellRewards { get; }

    public AnimalUnlockConditions unlockCondition => Sheet.Unlock;

    public LocIDs unlockDescription =>
        unlockCondition switch
        {
            AnimalUnlockConditions.CardPacks => LocIDs.Animal_Unlock_Description_Card_Packs,
            AnimalUnlockConditions.TreeOfLife => LocIDs.Animal_Unlock_Description_TOL,
            _ => LocIDs.Animal_Unlock_Description_At_Level,
        };

    /// <summary>The index of the campaign level whose win unlocks it.</summary>
    public int levelUnlockedAt => Sheet.UnlockLevel;

    public AnimalWeights weight => Sheet.Weight;

    /// <summary>The rank from which an enemy has its perk.</summary>
    public int rankPerkUnlockedAt => Sheet.PerkRank;

    public AnimalTypes animalType => Sheet.Type;

    public string animalSound => $"Call_{animalEnum}";

    public LocIDs[] bossNames { get; }

    public LocIDs perkName { get; }

    public LocIDs perkDescription { get; }

    public Sprite perkIcon => field ??= Sprite.FromSvg($"icons/perks/{animalEnum}.svg");

    /// <summary>It has no class of its own, and so no perk.</summary>
    public bool perkComingSoon => Sheet.Behaviour.Text is nameof(Animal) or nameof(Animal_Ranged) or nameof(Animal_Flying);

    public void Init(int id) => this.id = id;

    public void Init(AnimalUnit other)
    {
        (id, animalEnum, rarity, relativeProbability) = (other.id, other.animalEnum, other.rarity, other.relativeProbability);
        (animalName, animalDescription, template, animal) = (other.animalName, other.animalDescription, other.template, other.animal);
    }

    public override string ToString() => $"{animalEnum}";
}
