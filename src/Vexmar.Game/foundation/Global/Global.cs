namespace Vexmar.Game;

/// <summary>The figures that the whole game agrees on.</summary>
public static partial class Global
{
    /// <summary>The first campaign level after the tutorial.</summary>
    public const int PostFTUELevelId = 3;
    public const int MaxLevelId = 5000;
    public const int challengesUnlockLevel = 20;
    public const int treeOfLifeUnlockLevel = 30;
    public const int SaleUnlockLevel = 32;

    /// <summary>The last campaign level at which chests still hand out animals in a fixed order.</summary>
    public const int onboardingControlMaxLevel = 99;

    public const int maxRank = Vexmar.Protocol.ArenaArmy.HighestRank;
    public const int barracksMax = 100;
    public const int challengeSpeedUpAmount = 6;
    public const int WhatsNewPopupVersion = 0;
    public const int hundredPercent = 100;
    public const int dayInHours = 24;

    public const float gridSpacing = 1;
    public const float gridHeight = 0.01f;

    public const float defaultPoisonDuration = 6;
    public const float poisonTickInterval = 1;

    /// <summary>The share of its health that a poisoned unit loses with each tick.</summary>
    public const float poisonHealthPercentage = 0.02f;

    public const int DefaultLayer = 0;
    public const int GridsLayer = 1;
    public const int GroundLayer = 2;
    public const int PlayerLayer = 3;
    public const int EnemyLayer = 4;
    public const int ObstaleLayer = 5;
    public const int TargetLayer = 6;

    public const string missionsPath = "CSVs/Missions.tsv";
    public const string weightHandlerPath = "content/battle/Weight Handler.yaml";

    public static readonly Vector3 zeroVector3 = Vector3.Zero;

    /// <summary>Columns and rows.</summary>
    public static readonly Int2 pvpGridSize = new(Vexmar.Protocol.ArenaArmy.Grid.X, Vexmar.Protocol.ArenaArmy.Grid.Y);

    public static WeightHandler weightHandler { get; private set; } = null!;

    public static GlobalIcons globalIcons { get; private set; } = null!;

    public static void Initialise() => (globalIcons, weightHandler) = (new GlobalIcons(), Content.Load<WeightHandler>(weightHandlerPath));

    /// <summary>The position of the highest set bit; 0 when there is none.</summary>
    public static int GetEnumFlagIndex(int flag) => flag > 0 ? int.Log2(flag) : 0;

    public static T? FindObjectOfType<T>()
        where T : class =>
        Scene.Find<T>(includeInactive: true);

    public static List<T> FindObjectsOfType<T>()
        where T : class =>
        Scene.FindAll<T>(includeInactive: true);
}
