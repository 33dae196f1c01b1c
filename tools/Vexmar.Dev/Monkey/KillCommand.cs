using System.CommandLine;
using System.Diagnostics;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// Each victim is the whole game in a process of its own. It prints what it has loaded, then buys, earns and saves at random,
/// printing what it holds after each deal and as each save begins and ends, over and over until it is killed. The next one must
/// load what the last finished save held, or what it held later: never a price without its goods, nor goods without their price.
/// </summary>
static class KillCommand
{
    const int Level = 44, LongestLifeMs = 300, SavesPerBackup = 4;

    /// <summary>Long enough for the chests that the deals win to be ready by the time they are opened.</summary>
    static readonly TimeSpan wait = TimeSpan.FromHours(9);

    static readonly Option<int> times = new("--times") { HelpName = "N", Description = "How often.", DefaultValueFactory = _ => 200 };
    static readonly Option<string> victim = new("--victim") { Hidden = true };

    /// <summary>What a player can do that pays or is paid, each as its button does it.</summary>
    static readonly (string Name, Func<GameSession, bool> Try)[] deals =
    [
        ("earn a coin", EarnACoin), ("buy a card", BuyACard), ("buy a tree node", BuyATreeNode), ("open a chest", OpenAChest),
        ("win the level", WinTheLevel), ("leave the round", LeaveTheRound), ("wait", Wait),
    ];

    /// <summary>The moments at which the game writes the device: the player turning away, and a feature saving the store itself.</summary>
    static readonly (string Name, Action<GameSession> Save)[] saves =
    [
        ("focus loss", game =>
        {
            App.SetFocus(false);
            App.SetFocus(true);
            game.Host.Step();
        }),
        ("the store's own save", _ => ExtendedPrefs.Save()),
    ];

    static InventoryManager Inventory => MasterManager.InventoryManager;

    static RewardsManager Rewards => MasterManager.RewardsManager;

    public static Command Create() =>
        new Command("kills", "Kills the game while it buys, earns and saves. It must come back with the save it had finished, or the one it was writing.")
        {
            times, Commands.Seed, victim,
        }.Runs(given =>
        {
            if (given.GetValue(victim) is { } folder)
                SaveForEver(folder, new Random(given.GetValue(Commands.Seed)));
            else
                Run(given.GetValue(times), given.GetValue(Commands.Seed));
        });

    static void Run(int kills, int seed)
    {
        var dice = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("vexmar-kills-");
        var (lost, torn, cutShort, deals) = (0, 0, 0, 0);
        HashSet<string> confirmed = [Prepare(folder.FullName)], heldBefore = [];

        // What the player held at each moment since the last finished save, any of which the device may hold by now.
        List<string> since = [];

        // One more is started, to see what the last has left.
        for (var kill = 0; kill <= kills; kill++)
        {
            var start = new ProcessStartInfo(
                "dotnet", [typeof(KillCommand).Assembly.Location, "kills", victim.Name, folder.FullName, Commands.Seed.Name, $"{seed + kill}"])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            };
            using var game = Process.Start(start)!;
            if (Read(game) is not ("loaded", { } loaded))
                throw new DevFailure($"after {kill} kills the game does not start on {folder.FullName}");

            if (!confirmed.Contains(loaded) && !since.Contains(loaded))
            {
                var (isOlder, saved) = (heldBefore.Contains(loaded), confirmed.First());
                (lost, torn) = (lost + (isOlder ? 1 : 0), torn + (isOlder ? 0 : 1));
                Log.Error(
                    $"After {kill} kills the game has loaded {Differences(loaded, saved)}, though it had saved "
                    + $"{Differences(saved, loaded)}{(isOlder ? ", as an older save had" : "")}.");
            }

            heldBefore.UnionWith(confirmed);
            (confirmed, since) = ([loaded], []);
            Thread.Sleep(dice.Next(LongestLifeMs));
            game.Kill();
            game.WaitForExit();
            for (var line = Read(game); line is var (what, held); line = Read(game))
            {
                // The game may save by itself after a deal, as it does after a spin of the wheel.
                if (what == "dealt")
                    (deals, since) = (deals + 1, [.. since, held!]);
                else if (what == "saving")
                    since = [.. since, held!];
                else if (what == "saved")
                {
                    heldBefore.UnionWith(confirmed);
                    (confirmed, since) = ([since.Last(), held!], []);
                }
            }

            cutShort += kill < kills && folder.EnumerateFiles("*.new").Any() ? 1 : 0;
        }

        folder.Delete(recursive: true);
        Commands.Print("kills", kills);
        Commands.Print("deals", deals);
        Commands.Print("kills_inside_a_write", cutShort);
        Commands.Print("saves_lost", lost);
        Commands.Print("goods_or_prices_lost", torn);
    }

    /// <summary>A line of the victim's: what it says, and what the player holds, if it tells that.</summary>
    static (string What, string? Held)? Read(Process game) =>
        game.StandardOutput.ReadLine() is { } line ? (line.Split(' ', 2) is [var what, var held] ? (what, held) : (line, null)) : null;

    /// <summary>The entries of <paramref name="held"/> that <paramref name="other"/> has otherwise.</summary>
    static string Differences(string held, string other) =>
        string.Join(", ", held.Split(' ').Except(other.Split(' '))) is { Length: > 0 } differences ? differences : "the same";

    static string Prepare(string folder)
    {
        using var game = new GameSession(new SessionOptions { DataFolder = folder, Level = Level });
        game.WaitFor("the managers", () => MasterManager.Initialized);
        return Holdings();
    }

    static void SaveForEver(string folder, Random dice)
    {
        using var game = new GameSession(new SessionOptions { DataFolder = folder });

        // A question about the save would keep the game in its loading scene.
        game.WaitFor("the managers", () => MasterManager.Initialized);
        Console.WriteLine($"loaded {Holdings()}");

        // Its input ends only if the killer itself has been killed.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        for (var round = 0; !orphaned.IsCompleted; round++)
        {
            if (deals[dice.Next(deals.Length)].Try(game))
                Console.WriteLine($"dealt {Holdings()}");
            game.Host.Step();
            if (dice.Next(3) == 0)
                continue;

            DataBackupUtility.RequiresBackup = round % SavesPerBackup == 0;
            Console.WriteLine($"saving {Holdings()}");
            saves[dice.Next(saves.Length)].Save(game);
            Console.WriteLine($"saved {Holdings()}");
        }
    }

    /// <summary>Everything that is bought or paid with, as "name=value" entries.</summary>
    static string Holdings()
    {
        var tree = MasterManager.TreeOfLife.rewardList;
        var nodes = tree.SelectMany((row, x) => row.rewards.Select((_, y) => (x, y)))
            .Where(node => Rewards.GetTreeOfLifeNodeState(node.x, node.y) == TreeOfLifeNodeState.Purchased);
        var army = MasterManager.ArmyManager.GetAllAnimalIDsInArmy().Order()
            .Select(id => $"{id}:{string.Join(',', MasterManager.ArmyManager.GetUnits(id)!.Select(unit => unit.unitRank).Order())}");
        return string.Join(
            ' ',
            [
                .. Enum.GetValues<Currency>().Select(currency => $"{currency}={Inventory.GetAmountOfCurrency(currency) + PaidAfterTheRound(currency)}"),
                .. Enum.GetValues<ChestTypes>().Take(2).Select(chest => $"{chest}={Inventory.GetAmountOfChests(chest)}"),
                $"level={MasterManager.LevelManager.CurrentCampaignLevelIndex}",
                $"cards={Rewards.NumberOfCardsBought}",
                $"tree={string.Join(';', nodes.Select(node => $"{node.x}.{node.y}"))}",
                $"army={string.Join(';', army)}",
            ]);
    }

    /// <summary>
    /// What the round in play has earned belongs to the player already: the end of the round or the next start pays it. This is the
    /// amount itself, not the one that a test group is shown for a campaign level.
    /// </summary>
    static int PaidAfterTheRound(Currency currency) =>
        currency == Currency.Diamonds && !ABTestingManager.TOLOn ? 0 : Inventory.GetRewardsThisRound(currency, isChallengeLevel: true);

    static bool EarnACoin(GameSession _)
    {
        Inventory.AddToCurrencies(1, Currency.Coins, CurrencyPlacement.none);
        return true;
    }

    static bool BuyACard(GameSession _) =>
        Inventory.HasEnoughCurrency(Rewards.CurrentCostForCard, Currency.Coins)
        && MasterManager.UIManager.battleFieldSetup.TryBuyNewAnimalCard() is not null;

    static bool BuyATreeNode(GameSession _)
    {
        var open = MasterManager.TreeOfLife.rewardList
            .SelectMany((row, x) => row.rewards.Select((node, y) => (x, y, node.cost)))
            .Where(node => Rewards.GetTreeOfLifeNodeState(node.x, node.y) == TreeOfLifeNodeState.Unlocked)
            .OrderBy(node => node.cost)
            .FirstOrDefault(node => Inventory.HasEnoughCurrency(node.cost, Currency.Diamonds));
        return open.cost > 0 && Rewards.GetTreeOfLifeReward(open.x, open.y);
    }

    static bool OpenAChest(GameSession _)
    {
        var ready = Enum.GetValues<ChestTypes>().Take(2)
            .Where(chest => Inventory.HasEnoughChests(1, chest) && Rewards.GetTimeRemaining(chest) <= 0)
            .ToArray();
        if (ready is not [var chest, ..])
            return false;

        MasterManager.UIManager.mainMenuScreen.GetChestRewards(chest, ChestOpenType.Ready);
        return true;
    }

    /// <summary>What the end of a won battle gives at once; the coins wait for the player to leave the round.</summary>
    static bool WinTheLevel(GameSession _)
    {
        if (Enum.GetValues<Currency>().Any(currency => PaidAfterTheRound(currency) > 0))
            return false;

        MasterManager.BattleManager.GiveRewardsForLevel(MasterManager.LevelManager.GetCurrentCampaignLevel(), showRewards: false);
        MasterManager.LevelManager.MoveToNextCampaignLevel();
        return true;
    }

    static bool LeaveTheRound(GameSession _)
    {
        Inventory.EndRound();
        return true;
    }

    static bool Wait(GameSession game)
    {
        game.Host.Skip(wait);
        return true;
    }
}
