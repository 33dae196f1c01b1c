using Vexmar.Game;
using static Vexmar.Dev.Sparring;

namespace Vexmar.Dev;

/// <summary>Fights battles to their end, one after another, and counts those that never get there.</summary>
sealed class Tournament
{
    /// <summary>What either side of a duel covers: the largest footprint, which every other one divides.</summary>
    const int DuelTiles = 4;

    const int FewestUnits = 3, MostUnits = 14, UnitsARow = 5;
    const float FrontLine = 1, MixedSpacing = 1.4f, StalledAfterSeconds = 240;

    readonly HeadlessHost host;

    public Tournament(GameSession game)
    {
        host = game.Host;
        game.WaitFor("the managers", () => MasterManager.Initialized);
        MasterManager.AreaManager.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);

        // In the tutorial the player cannot lose, and a level's difficulty reaches the enemies of any battle.
        MasterManager.LevelManager.SetCampaignLevelIndexToSkipFTUE();
        MasterManager.LevelManager.currentCampaignLevel.damageMultiplier = 1;
    }

    public int Battles { get; private set; }

    public int Stalled { get; private set; }

    public double LongestSeconds { get; private set; }

    /// <summary>Each species stands abreast on the same number of tiles.</summary>
    public Duel Fight(AnimalUnit players, AnimalUnit enemys)
    {
        ClearField();
        LineUp(players, isPlayer: true);
        LineUp(enemys, isPlayer: false);
        return FightItOut($"{players.animalEnum} against {enemys.animalEnum}") ? new(players, enemys) : new(enemys, players);
    }

    /// <summary>Two armies of any animals, within a rank of each other.</summary>
    public void FightMixed()
    {
        var (units, rank) = (Rng.Range(FewestUnits, MostUnits + 1), Rng.Range(1, Global.maxRank));
        ClearField();
        for (var i = 0; i < 2 * units; i++)
        {
            var (row, column) = Math.DivRem(i / 2, UnitsARow);
            var (x, depth) = ((column - UnitsARow / 2) * MixedSpacing, FrontLine + (row + 0.5f) * MixedSpacing);
            Send(Rng.Pick(MasterManager.AnimalsContainer.AllAnimals), isPlayer: i % 2 == 0, x, depth, rank + Rng.Range(0, 2));
        }

        FightItOut("a mixed battle");
    }

    static void LineUp(AnimalUnit species, bool isPlayer)
    {
        var size = species.Sheet.Footprint;
        var count = DuelTiles / (size.X * size.Y);
        for (var i = 0; i < count; i++)
            Send(species, isPlayer, (i - (count - 1) / 2f) * size.X, FrontLine + size.Y / 2f);
    }

    static string Describe(Animal body) =>
        $"\n  {(body.IsPlayer ? "player" : "enemy")} {body.Name} {body.Position:0.0} {body.CurrentState} -> {body.TargetAnimal?.Name}";

    /// <summary>Whether the player wins with the armies that stand on the field.</summary>
    public bool FightItOut(string what)
    {
        var start = GameTime.Now;
        Battles++;
        Battle.StartBattle();
        if (!host.RunUntil(() => !Battle.BattleInProgress, StalledAfterSeconds))
        {
            Stalled++;
            var standing = Battle.PlayerArmy.Concat(Battle.EnemyArmy).Select(Describe);
            Log.Error($"Battle {Battles}, {what}, stalled:{string.Concat(standing)}");
        }

        LongestSeconds = Math.Max(LongestSeconds, GameTime.Now - start);
        return Battle.EnemyArmySize == 0;
    }
}
