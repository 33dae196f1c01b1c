namespace Vexmar.Game;

/// <summary>One battle that the player can fight: the enemy army, where it stands, and what beating it pays.</summary>
public sealed class Level : IComparer<Level>
{
    public int levelIndex;
    public Areas environmentArea;
    public int paletteIndex;

    /// <summary>The enemy's grid. A campaign level's is the player's too.</summary>
    public Int2 levelGridSize;

    public UnitLoccationContainer[] levelUnits = [];
    public bool hasBoss;
    public LocIDs bossName;
    public int baseCoinReward;

    /// <summary>By <see cref="Currency"/>. Read it through <see cref="CurrencyRewards"/>.</summary>
    public int[] currencyRewards = new int[InventoryManager.NumberOfCurrenies];

    /// <summary>By <see cref="ChestTypes"/>.</summary>
    public int[] chestRewards = new int[InventoryManager.NumberOfChestTypes];

    public bool unlocksAnimal;
    public Animals animalUnlockable;

    /// <summary>The progress strip shows its chest or currency.</summary>
    public bool advertiseRewards;

    /// <summary>Figures of a generated army.</summary>
    public int averageRank = 1, totalHealth, unitHashId;

    public float totalDPS;
    public float healthMultiplier = 1, damageMultiplier = 1;
    public ChallengeLevel challengeLevel;

    /// <summary>Which obstacles and which ground of the challenge's scenery it shows.</summary>
    public int challengeIndex, floorIndex;

    /// <summary>Between the front rows of a challenge's two grids.</summary>
    public float gridDistanceFromPlayer;

    public Level() { }

    public Level(
        int index, UnitLoccationContainer[] units, Int2 gridSize, Areas area, int colourPaletteIndex, int baseCoinReward,
        int[] currencyRewards, float totalDPS, float gridDistanceFromPlayer, int[] chestRewards, bool unlocksAnimal,
        Animals animalUnlockable, int averageRank, int totalHealth, bool advertiseRewards, bool hasBoss, LocIDs bossName,
        ChallengeLevel challengeLevel, int challengeIndex, int floorIndex)
    {
        (levelIndex, levelUnits, levelGridSize, environmentArea, paletteIndex) = (index, units, gridSize, area, colourPaletteIndex);
        (this.baseCoinReward, this.currencyRewards, this.chestRewards) = (baseCoinReward, currencyRewards, chestRewards);
        (this.unlocksAnimal, this.animalUnlockable, this.advertiseRewards) = (unlocksAnimal, animalUnlockable, advertiseRewards);
        (this.totalDPS, this.averageRank, this.totalHealth, this.hasBoss, this.bossName) =
            (totalDPS, averageRank, totalHealth, hasBoss, bossName);
        (this.challengeLevel, this.challengeIndex, this.floorIndex) = (challengeLevel, challengeIndex, floorIndex);
        this.gridDistanceFromPlayer = gridDistanceFromPlayer;
    }

    /// <summary>A copy, without the acorns while the Tree of Life is off.</summary>
    public int[] CurrencyRewards =>
        [.. currencyRewards.Select((amount, currency) => currency == (int)Currency.Diamonds && !ABTestingManager.TOLOn ? 0 : amount)];

    public int ActualBaseCoinReward => (int)(baseCoinReward * ABTestingManager.BattleCoinRewardMultiplier);

    public int Compare(Level? x, Level? y) => Nullable.Compare(x?.levelIndex, y?.levelIndex);
}
