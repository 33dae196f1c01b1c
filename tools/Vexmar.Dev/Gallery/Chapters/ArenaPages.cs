using Vexmar.Game;

namespace Vexmar.Dev;

sealed class ArenaPages : IGalleryChapter
{
    const string ToMenu = "until Splash\ntap Play\nuntil MainMenu\nwait 1", Rally = "tap ArenaTab\ntap PVP_RallyUnits\nwait 4";
    const int Level = 26;

    public IEnumerable<GalleryPage> Pages =>
    [
        Page("arena-lesson-army", _ => { }, "tap ArenaTab"),
        Page("arena-army", _ => { }, "tap ArenaTab\ntap PVP_EditArmy\ntap PVP_EditArmies\nuntil BattlefieldSetUp"),
        Page("arena-lesson-fight", _ => Enlist(), "tap ArenaTab"),
        Page("arena-lesson-reward", WinTheLesson),
        Page("arena-rally", _ => Graduate(), "tap ArenaTab"),
        Page("arena-searching", _ => Graduate(), "tap ArenaTab\ntap PVP_RallyUnits", settle: 0.5),
        Page("arena-set-up", _ => Graduate(), $"{Rally}\ntap Challenge2\nuntil BattlefieldSetUp"),
        Page("arena-opponents", Compete),
        Page("arena-history", Compete, "tap PVP_History\nwait 2"),
        Page("arena-leaderboard", Compete, "tap PVP_LeaderBoard\nwait 2"),
        Page("arena-defences-none", _ => Graduate(), $"{Rally}\ntap Defense"),
        Page("arena-defences", Defend),
        Page("arena-defence-reward", Defend, "tap PVP_ClaimRewards"),
    ];

    static GalleryPage Page(string name, Action<Player> prepare, string script = "", double settle = 1.5) =>
        new(name, player =>
        {
            Play(player, ToMenu);
            prepare(player);
            Play(player, script);
            player.Wait(settle);
        }) { Level = Level };

    static void Play(Player player, string script) => new Script(nameof(ArenaPages), script).Play(player);

    static void Enlist()
    {
        MasterManager.ArmyManager.SetFormation(ArmyType.Attacking, MasterManager.ArmyManager.CurrentFormation);
        MasterManager.PvpManager.UploadArmies(ArmyType.Attacking);
    }

    static void Graduate()
    {
        Enlist();
        UI_PvpMain.FTUE = UI_PvpMain.FTUEState.Completed;
    }

    static void WinTheLesson(Player player)
    {
        Enlist();
        player.Tap("ArenaTab");
        Fight(player, 1, wins: true);
        player.Wait(3);
    }

    static void Compete(Player player)
    {
        Graduate();
        Play(player, Rally);
        Fight(player, 1, wins: true);
        Fight(player, 2, wins: false);
        Fight(player, 4, wins: true);
        player.Wait(4);
    }

    /// <summary>Bots never attack, so the player's attacks stand in for defences.</summary>
    static void Defend(Player player)
    {
        Compete(player);
        var arena = MasterManager.PvpManager;
        foreach (var battle in arena.PvpStats.attackingStats.history!)
        {
            var won = battle.result == ChallengeState.Victory;
            arena.UpdateOpponentHistory("", battle.playFabId!, battle.result, ArmyType.Defending, saveToLocal: true);
            PlayFabManager.SetStatistic(
                won ? PlayFabStatisticNames.GetArmyWinsKey(ArmyType.Defending) : PlayFabStatisticNames.GetArmyLossesKey(ArmyType.Defending), 1);
            player.Wait(0.5);
        }

        PlayFabManager.SetStatistic(PlayFabStatisticNames.PvpPendingRewards, 640);
        Play(player, "tap Defense\nwait 2");
    }

    static void Fight(Player player, int opponent, bool wins)
    {
        Play(player, $"tap Challenge{opponent}\nuntil BattlefieldSetUp\ntap Fight\nuntil HUD");
        if (wins)
            MasterManager.BattleManager.InstantWin(BattleManager.InstantWinType.PLAYER_WIN);
        else
            MasterManager.BattleManager.GiveUp();
        Play(player, $"until {(wins ? PanelID.EOR_PvpWin : PanelID.EOR_PvpLose)}\ntap menuButton\nuntil PvpMain");
    }
}
