/*
 * Loads the interface's SVG icons and picks one for a currency, an animal type or a chest. The
 * named icons are loaded once, when the class is initialised, and the choices by currency and
 * animal type hand out those same sprites. Chests go another way: their file name is put together
 * from the enum name, and Load is called each time one is asked for. Both ways end in Load, which
 * turns a bare name into a path.
 */
namespace Vexmar.Game;

/// <summary>The pictures of data/icons. A text can hold one too, by its file's name: &lt;sprite=coin&gt;.</summary>
public static class Icons
{
    /// <summary>
    /// If one of these initialisers throws, the runtime raises a TypeInitializationException and
    /// the other icons can't be read either, so a single bad name can cost them all. The string,
    /// not the property's name, decides which file is read, so renaming a property needs no change
    /// to the file.
    /// </summary>
    public static Sprite Acorn { get; } = Load("acorn");
    public static Sprite Arena { get; } = Load("arena");
    public static Sprite Back { get; } = Load("back");
    public static Sprite Barracks { get; } = Load("barracks");
    public static Sprite Bell { get; } = Load("bell");
    public static Sprite Bin { get; } = Load("bin");
    public static Sprite Bolt { get; } = Load("bolt");
    public static Sprite Boss { get; } = Load("boss");
    public static Sprite Bow { get; } = Load("bow");
    public static Sprite Broom { get; } = Load("broom");
    public static Sprite Calendar { get; } = Load("calendar");
    public static Sprite Card { get; } = Load("card");
    /// <summary>
    /// File names separate their words with hyphens, so the string can't be had by merely lowering
    /// the property's name.
    /// </summary>
    public static Sprite CardMystery { get; } = Load("card-mystery");
    public static Sprite CardMysteryLegendary { get; } = Load("card-mystery-legendary");
    public static Sprite CardMysteryNormal { get; } = Load("card-mystery-normal");
    public static Sprite CardPack { get; } = Load("card-pack");
    public static Sprite CardPackSuper { get; } = Load("card-pack-super");
    public static Sprite Clock { get; } = Load("clock");
    public static Sprite Close { get; } = Load("close");
    public static Sprite Cloud { get; } = Load("cloud");
    public static Sprite Clover { get; } = Load("clover");
    public static Sprite Coin { get; } = Load("coin");
    public static Sprite CoinChest { get; } = Load("coin-chest");
    public static Sprite CoinSack { get; } = Load("coin-sack");
    /// <summary>
    /// Coin and Coins load different files, as do Gem and Gems. A slip of one letter still compiles
    /// and shows the wrong picture.
    /// </summary>
    public static Sprite Coins { get; } = Load("coins");
    public static Sprite Collection { get; } = Load("collection");
    public static Sprite Crown { get; } = Load("crown");
    public static Sprite Dice { get; } = Load("dice");
    public static Sprite Flag { get; } = Load("flag");
    public static Sprite Food { get; } = Load("food");
    public static Sprite Friends { get; } = Load("friends");
    public static Sprite Gem { get; } = Load("gem");
    public static Sprite GemChest { get; } = Load("gem-chest");
    public static Sprite GemSack { get; } = Load("gem-sack");
    public static Sprite Gems { get; } = Load("gems");
    public static Sprite Gift { get; } = Load("gift");
    public static Sprite Hand { get; } = Load("hand");
    public static Sprite Heart { get; } = Load("heart");
    public static Sprite Home { get; } = Load("home");
    public static Sprite Hourglass { get; } = Load("hourglass");
    public static Sprite Info { get; } = Load("info");
    public static Sprite Language { get; } = Load("language");
    public static Sprite Lock { get; } = Load("lock");
    public static Sprite Magnifier { get; } = Load("magnifier");
    public static Sprite Mail { get; } = Load("mail");
    public static Sprite Merge { get; } = Load("merge");
    public static Sprite Minus { get; } = Load("minus");
    public static Sprite Missions { get; } = Load("missions");
    public static Sprite Music { get; } = Load("music");
    public static Sprite Next { get; } = Load("next");
    public static Sprite Offline { get; } = Load("offline");
    public static Sprite Pause { get; } = Load("pause");
    public static Sprite Paw { get; } = Load("paw");
    public static Sprite Pencil { get; } = Load("pencil");
    public static Sprite Play { get; } = Load("play");
    public static Sprite Plus { get; } = Load("plus");
    public static Sprite Podium { get; } = Load("podium");
    public static Sprite Previous { get; } = Load("previous");
    public static Sprite Question { get; } = Load("question");
    public static Sprite Range { get; } = Load("range");
    public static Sprite Reroll { get; } = Load("reroll");
    public static Sprite Sell { get; } = Load("sell");
    public static Sprite Settings { get; } = Load("settings");
    public static Sprite Share { get; } = Load("share");
    public static Sprite Shield { get; } = Load("shield");
    public static Sprite ShieldGold { get; } = Load("shield-gold");
    public static Sprite Skull { get; } = Load("skull");
    public static Sprite Sound { get; } = Load("sound");
    public static Sprite Speed { get; } = Load("speed");
    public static Sprite Star { get; } = Load("star");
    public static Sprite StarEmpty { get; } = Load("star-empty");
    public static Sprite Store { get; } = Load("store");
    public static Sprite Sword { get; } = Load("sword");
    public static Sprite Swords { get; } = Load("swords");
    public static Sprite Tick { get; } = Load("tick");
    public static Sprite Ticket { get; } = Load("ticket");
    public static Sprite Tree { get; } = Load("tree");
    public static Sprite Trophy { get; } = Load("trophy");
    public static Sprite Upgrade { get; } = Load("upgrade");
    public static Sprite User { get; } = Load("user");
    public static Sprite Vibration { get; } = Load("vibration");
    public static Sprite Video { get; } = Load("video");
    public static Sprite Warning { get; } = Load("warning");
    public static Sprite Wheel { get; } = Load("wheel");
    public static Sprite Wing { get; } = Load("wing");

    /// <summary>
    /// Diamonds are drawn as acorns, in keeping with the tree screen, whose header counts that
    /// currency. A currency without a case of its own gets the Barracks icon instead of an
    /// exception, so a new one shows that picture until it has a case here.
    /// </summary>
    public static Sprite Of(Currency currency) =>
        currency switch
        {
            Currency.Coins => Coin,
            Currency.Gems => Gem,
            Currency.Food => Food,
            Currency.Diamonds => Acorn,
            _ => Barracks,
        };

    /// <summary>
    /// Types other than Ranged and Flying fall through to the sword, including a type added later.
    /// </summary>
    public static Sprite Of(AnimalTypes type) =>
        type switch
        {
            AnimalTypes.Ranged => Bow,
            AnimalTypes.Flying => Wing,
            _ => Sword,
        };

    public static Sprite Of(ChestTypes chest, bool open = false) =>
        Load($"chest-{chest.ToString().Replace("Chest", "").ToLowerInvariant()}{(open ? "-open" : "")}");

    /// <summary>
    /// Takes the name without folder or extension: coin becomes icons/coin.svg.
    /// </summary>
    static Sprite Load(string name) => Sprite.FromSvg($"icons/{name}.svg");
}
