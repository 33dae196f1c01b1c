namespace Vexmar.Game;

/// <summary>The theme's pictures, in tables for code that holds a position rather than a name.</summary>
public sealed class GlobalIcons
{
    public Sprite[] currencyIcons { get; } = By<Currency>(Icons.Of);

    public Sprite[] chestIcons { get; } = By<ChestTypes>(chest => Icons.Of(chest));

    public Sprite[] chestIconsSimple => chestIcons;

    public Sprite[] rewardsChestIcons => chestIcons;

    /// <summary>Each chest with its lid thrown back.</summary>
    public Sprite[] rewardsChestBackIcons { get; } = By<ChestTypes>(chest => Icons.Of(chest, open: true));

    public Sprite[] rarityCardBackgrounds { get; } = By<RarityType>(rarity => Tone.Of(rarity).Card);

    public Sprite[] rewardTypeIcons { get; } = [Icons.Coins, Icons.Gems, Icons.Of(ChestTypes.BasicChest), Icons.CardPack, Icons.Card];

    /// <summary>By the pack's position in the store, smallest first.</summary>
    public Sprite[] cardPackIcons { get; } = [Icons.CardPack, Icons.CardPackSuper];

    /// <inheritdoc cref="cardPackIcons"/>
    public Sprite[] coinPackIcons { get; } = [Icons.Coins, Icons.CoinSack, Icons.CoinChest];

    /// <inheritdoc cref="cardPackIcons"/>
    public Sprite[] gemPackIcons { get; } = [Icons.Gems, Icons.GemSack, Icons.GemChest];

    public Sprite bossSprite => Icons.Skull;

    public Sprite bossSpriteNew => Icons.Boss;

    public Sprite comingSoonSprite => Icons.CardMystery;

    static Sprite[] By<T>(Converter<T, Sprite> picture)
        where T : struct, Enum =>
        Array.ConvertAll(Enum.GetValues<T>(), picture);
}
