using Vexmar.Game;

namespace Vexmar.Dev;

// The arena, where the player picks the weakest opponent of each set and fights at once: as short as a battle of the game's gets.
sealed partial class Autoplayer
{
    /// <summary>A player who has fought a whole set waits for the next rally.</summary>
    static readonly TimeSpan rallyWait = TimeSpan.FromHours(6);

    /// <summary>
    /// Fights this many arena battles, and notes each in real seconds, as the backend sees them, from its set-up, which comes after
    /// its hand-out, to its result.
    /// </summary>
    public void FightInArena(int battles)
    {
        ReachHome();
        for (var emptyVisits = 0; diary.ArenaBattles.Count < battles;)
        {
            Open("ArenaTab", PanelID.PvpMain);
            if (TryTap("PVP_RallyUnits"))
                Reach(PanelID.PvpMain);
            player.Game.WaitFor("the rivals", () => MasterManager.PvpManager.CurrentChallengers is { Count: > 0 });
            var offered = MasterManager.PvpManager.CurrentChallengers!;
            var weakest = offered.Index()
                .Where(each => each.Item is { State: ChallengeState.Unchallenged, ArmyPacket: not null })
                .OrderBy(each => Strength.Of(each.Item.ArmyPacket!.formation, MasterManager.AnimalsContainer))
                .Select(each => (int?)each.Index)
                .FirstOrDefault();
            if (weakest is not { } index)
            {
                if (++emptyVisits > 2)
                    throw new DevFailure("the arena offers nobody to fight");
                Open("HomeTab", PanelID.MainMenu);
                Host.Skip(rallyWait);
                ReachHome();
                continue;
            }

            player.Tap($"Challenge{index + 1}");
            Reach(PanelID.BattlefieldSetUp);
            var handedOut = GameTime.RealNow;
            player.Tap(nameof(LocIDs.Fight));
            player.Game.WaitFor("the battle to start", () => Battle.BattleInProgress);
            while (Battle.BattleInProgress && GameTime.RealNow - handedOut < StalledAfterSeconds)
                Host.Step();
            if (Battle.BattleInProgress)
                GiveUp(FightArea.Instance!.CurrentLevel!);

            diary.AddArena(GameTime.RealNow - handedOut, Battle.LastLevelCompleted is not null);
            Reach(UI_EOR.PanelFor(FightArea.Instance!.BattleType, Battle.LastLevelCompleted)!.Value);
            LeaveResults(PanelID.PvpMain);
            Open("HomeTab", PanelID.MainMenu);
        }
    }
}
