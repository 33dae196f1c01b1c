/*
 * Lets the rest of the game reach the hub's managers without holding a reference to it. The fields
 * belong to one instance, and the static getters read them through Hub, which takes the registered
 * instance or searches for one. AdManager is the exception: it comes from its own Instance and may
 * be null. A getter hands out its manager whether or not that manager has been initialised, so
 * code that runs early has to respect the order in InitialiseManagers or wait for Initialized.
 */
namespace Vexmar.Game;

// The main scene's builder fills the fields; the rest of the game reads the getters.
public sealed partial class MasterManager
{
    public const string UICameraTag = "UICamera";

    /// <summary>
    /// The null! only quiets the compiler and checks nothing. A field that was not filled is still
    /// null at run time, and the first use of it throws, for most of them inside
    /// InitialiseManagers.
    /// </summary>
    internal AnimalPool animalPool = null!;
    internal AnimalsContainer animalsContainer = null!;
    internal AreaManager areaManager = null!;
    internal ArmyManager armyManager = null!;
    internal BattleManager battleManager = null!;
    internal BattlePassManager battlePassManager = null!;
    internal ChallengesContainer challengesContainer = null!;
    internal FeedingManager feedingManager = null!;
    internal InputManager inputManager = null!;
    internal InventoryManager inventoryManager = null!;
    internal LevelManager levelManager = null!;
    internal MissionManager missionManager = null!;
    internal ProceduralLevelGenerator proceduralLevelGenerator = null!;
    internal ProjectilePool projectilePool = null!;
    internal RewardsManager rewardsManager = null!;
    internal FightArea fightArea = null!;
    internal FlyoutManager flyoutManager = null!;
    internal FTUEManager ftueManager = null!;
    internal LocalisedNameLibrary localisedNameLibrary = null!;
    internal MenuManager menuManager = null!;
    internal PvpManager pvpManager = null!;
    internal SaveManager saveManager = null!;
    internal SpriteLibrary spriteLibrary = null!;
    internal StoreInfo storeInfo = null!;
    internal TreeOfLifeContainer treeOfLife = null!;
    internal UIManager uiManager = null!;
    /// <summary>
    /// Not filled by the builder: InitialiseManagers looks it up by UICameraTag as its first step.
    /// </summary>
    Camera? uiCamera;

    public static FlyoutManager FlyoutManager => Hub.flyoutManager;

    /// <summary>Started in the loading scene, and kept from there.</summary>
    public static AdManager? AdManager => AdManager.Instance;

    public static AnimalPool AnimalPool => Hub.animalPool;

    public static AnimalsContainer AnimalsContainer => Hub.animalsContainer;

    public static AreaManager AreaManager => Hub.areaManager;

    public static ArmyManager ArmyManager => Hub.armyManager;

    public static BattleManager BattleManager => Hub.battleManager;

    public static BattlePassManager BattlePassManager => Hub.battlePassManager;

    public static ChallengesContainer ChallengesContainer => Hub.challengesContainer;

    public static FeedingManager FeedingManager => Hub.feedingManager;

    public static InputManager InputManager => Hub.inputManager;

    public static InventoryManager InventoryManager => Hub.inventoryManager;

    public static LevelManager LevelManager => Hub.levelManager;

    public static MissionManager MissionManager => Hub.missionManager;

    public static ProceduralLevelGenerator ProceduralLevelGenerator => Hub.proceduralLevelGenerator;

    public static ProjectilePool ProjectilePool => Hub.projectilePool;

    public static PvpManager PvpManager => Hub.pvpManager;

    public static RewardsManager RewardsManager => Hub.rewardsManager;

    public static FTUEManager FTUEManager => Hub.ftueManager;

    public static LocalisedNameLibrary LocalisedNameLibrary => Hub.localisedNameLibrary;

    public static MenuManager MenuManager => Hub.menuManager;

    public static SaveManager SaveManager => Hub.saveManager;

    public static SpriteLibrary SpriteLibrary => Hub.spriteLibrary;

    public static StoreInfo StoreInfo => Hub.storeInfo;

    public static TreeOfLifeContainer TreeOfLife => Hub.treeOfLife;

    public static UIManager UIManager => Hub.uiManager;

    /// <summary>
    /// Null until InitialiseManagers has run, and afterwards too if no tagged object with a camera
    /// was found. Without a hub it throws like the other getters.
    /// </summary>
    public static Camera? UICamera => Hub.uiCamera;

    /// <summary>
    /// Instance searches again whenever the registered hub is no longer alive, so this throws only
    /// when the search finds none either. Code that may run outside the main scene should test
    /// Instance for null before it uses a getter.
    /// </summary>
    static MasterManager Hub =>
        Instance ?? throw new InvalidOperationException("Cannot locate MasterManager in scene. Try running from the 'Game' scene.");
}
