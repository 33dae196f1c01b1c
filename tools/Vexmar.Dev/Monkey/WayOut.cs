using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>A patient player's search, from wherever the game stands and without quitting it, for a way to start another battle.</summary>
public sealed class WayOut(Paw paw)
{
    const int MoveLimit = 250;
    const double SecondsAMove = 0.8;
    const string Sale = "sell an animal";

    /// <summary>Buttons that usually lead toward a battle. They are tried first, and a few times more often than the rest.</summary>
    static readonly string[] signposts = ["Fight", "Battle", "Play", "HomeTab", "Pause_GiveUp", "menuButton"];

    /// <summary>Nobody fights with more animals than the barracks hold, so these come before all else.</summary>
    static readonly string[] makingRoom = ["barracksButton", Sale];

    readonly Dictionary<string, int> tries = [];

    static bool IsFighting => Scene.Name == MainScene.Name && MasterManager.BattleManager.BattleInProgress;

    static bool IsOvercrowded => MasterManager.Initialized && MasterManager.ArmyManager.AmountInBarracks > UI_BarracksSize.Capacity;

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

    double Cost(string screen, string move)
    {
        var appeal = IsOvercrowded && makingRoom.Contains(move) ? 50 : signposts.Contains(move) ? 3 : move == nameof(Key.Escape) ? 1.5 : 1;
        return (tries.GetValueOrDefault(screen + move) + 1) / appeal;
    }

    IEnumerable<(string Name, Action Make)> Moves()
    {
        yield return (nameof(Key.Escape), () => paw.Strike(Key.Escape));
        if (IsAskingToQuit())
            yield break;

        foreach (var spot in Spot.Widgets().Append(Spot.Middle))
            yield return (spot.Name, () => paw.Click(spot.Point));

        if (IsOvercrowded && UIInput.Visible<UI_AnimalTile>().FirstOrDefault(card => Targets.IsUncovered(card.Widget)) is { } spare)
            yield return (Sale, () => Sell(UIInput.VisibleRect(spare.Widget).Centre));

        // The merging lesson lets nobody past who has not merged.
        if (Scene.Name != MainScene.Name || UI_BattlefieldSetUp.SeenMergingFTUE)
            yield break;

        var animals = Spot.Tiles(filledOnly: true);
        foreach (var (from, to) in animals.SelectMany((from, index) => animals.Skip(index + 1).Select(to => (from, to))))
            yield return ($"{from.Name} onto {to.Name}", () => Drag(from.Point, to.Name));
    }

    void Sell(Vector2 card)
    {
        Drag(card, "sellButton");
        paw.Wait(SecondsAMove);
        if (Targets.Locate(nameof(LocIDs.Confirm_Yes), toPress: true).Point is { } yes)
            paw.Click(yes);
    }

    void Drag(Vector2 from, string to)
    {
        paw.Lift(from);
        paw.Glide(Targets.Locate(to, toPress: false).Point ?? from);
        paw.LetGo();
    }
}
