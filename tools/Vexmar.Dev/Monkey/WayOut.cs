using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>A patient player's search, from wherever the game stands and without quitting it, for a way to start another battle.</summary>
public sealed class WayOut(Paw paw)
{
    const int MoveLimit = 150;
    const double SecondsAMove = 0.8;

    /// <summary>Buttons that usually lead toward a battle. They are tried first, and a few times more often than the rest.</summary>
    static readonly string[] signposts = ["Fight", "Battle", "Play", "HomeTab", "Pause_GiveUp", "menuButton"];

    readonly Dictionary<string, int> tries = [];

    static bool IsFighting => Scene.Name == MainScene.Name && MasterManager.BattleManager.BattleInProgress;

    public bool Find()
    {
        App.SetFocus(true);
        paw.LetGo();
        for (var move = 0; move < MoveLimit; move++)
        {
            // A quit that was already on its way is no dead end.
            if (!App.IsRunning)
                paw.Game.Restart();

            var wasFighting = IsFighting;
            var moves = Moves().ToList();

            // A screen is known by what can be done on it, which tells the pages of one panel apart.
            var screen = string.Join(' ', Sight.OpenScreens().Concat(moves.Select(each => each.Name)));
            var (name, make) = moves.MinBy(each => Cost(screen, each.Name));
            tries[screen + name] = tries.GetValueOrDefault(screen + name) + 1;
            paw.Note($"seeking a battle: {name}");
            make();
            paw.Wait(SecondsAMove);
            if (IsFighting && !wasFighting)
                return true;
        }

        return false;
    }

    static bool IsAskingToQuit() => Sight.Labels().Any(label => Sight.Shows(label, nameof(LocIDs.Exit_The_Game)));

    double Cost(string screen, string move) =>
        (tries.GetValueOrDefault(screen + move) + 1) / (signposts.Contains(move) ? 3.0 : move == nameof(Key.Escape) ? 1.5 : 1);

    IEnumerable<(string Name, Action Make)> Moves()
    {
        yield return (nameof(Key.Escape), () => paw.Strike(Key.Escape));
        if (IsAskingToQuit())
            yield break;

        foreach (var spot in Spot.Widgets().Append(Spot.Middle))
            yield return (spot.Name, () => paw.Click(spot.Point));

        // The merging lesson lets nobody past who has not merged.
        if (Scene.Name != MainScene.Name || UI_BattlefieldSetUp.SeenMergingFTUE)
            yield break;

        var animals = Spot.Tiles(filledOnly: true);
        foreach (var (from, to) in animals.SelectMany((from, index) => animals.Skip(index + 1).Select(to => (from, to))))
            yield return ($"{from.Name} onto {to.Name}", () => Drag(from, to));
    }

    void Drag(Spot from, Spot to)
    {
        paw.Hold(from.Point);
        paw.Glide(Targets.Locate(to.Name, toPress: false).Point ?? to.Point);
        paw.LetGo();
    }
}
