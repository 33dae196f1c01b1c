/*
 * Stages the arena from its first lesson to leaderboards and defences, playing real battles
 * through the game's managers and backend. Page gives each entry one path: reach the main menu,
 * prepare the state, play a script, then wait. The preparations build on each other: Enlist
 * uploads an army, Graduate also ends the tutorial, and Compete and EndBattle go on to rally and
 * fight. They change shared state in MasterManager and UI_PvpMain, so they must run after the menu
 * is reached and before the script that relies on them.
 */
using Vexmar.Game;
using Vexmar.Protocol;

namespace Vexmar.Dev;

sealed class ArenaPages : IGalleryChapter
{
    /// <summary>
    /// Rally expects the main menu on screen and a finished tutorial; its four seconds let the
    /// search for opponents end before a Challenge button is tapped.
    /// </summary>
    const string ToMenu = "until Splash\ntap Play\nuntil MainMenu\nwait 1", Rally = "tap ArenaTab\ntap PVP_RallyUnits\nwait 4";
    const int Level = 26;

    /// <summary>
    /// The settle times pick the moment shown: 0.3 catches the leaderboard while it still loads,
    /// 0.5 catches the search, and 7 leaves room for the advert to finish before the lost
    /// connection is told.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        Page("arena-lesson-army", _ => { }, "tap ArenaTab"),
        Page("arena-army", _ => { }, "tap ArenaTab\ntap PVP_EditArmy\ntap PVP_EditArmies\nuntil BattlefieldSetUp"),
        Page("arena-lesson-fight", _ => Enlist(), "tap ArenaTab"),
        Page("arena-lesson-reward", WinTheLesson),
        Page("arena-rally", _ => Graduate(), "tap ArenaTab"),
        Page("arena-searching", _ => Graduate(), "tap ArenaTab\ntap PVP_RallyUnits", settle: 0.5),
        Page("arena-set-up", _ => Graduate(), $"{Rally}\ntap Challenge2\nuntil BattlefieldSetUp"),
        Page("arena-win", player => EndBattle(player, wins: true)),
        Page("arena-lose", player => EndBattle(player, wins: false)),
        Page("arena-win-connection-lost", LoseTheConnectionDuringAnAdvert, settle: 7),
        Page("arena-opponents", Compete),
        Page("arena-history", Compete, "tap PVP_History\nwait 2"),
        Page("arena-history-none", _ => Graduate(), $"{Rally}\ntap PVP_History"),
        Page("arena-leaderboard", Compete, "tap PVP_LeaderBoard\nwait 2"),
        Page("arena-leaderboard-loading", Compete, "tap PVP_LeaderBoard", settle: 0.3),
        Page("arena-leaderboard-none", _ => Graduate(), $"{Rally}\ntap PVP_LeaderBoard"),
        Page("arena-defences-none", _ => Graduate(), $"{Rally}\ntap Defense"),
        Page("arena-defences", Defend),
        Page("arena-defence-reward", Defend, "tap PVP_ClaimRewards"),
    ];

    /// <summary>
    /// An empty script is allowed, for pages whose preparation already ends on the wanted screen.
    /// The level is set on the page itself, not by the preparation.
    /// </summary>
    static GalleryPage Page(string name, Action<Player> prepare, string script = "", double settle = 1.5)
    {
        void Show(Player player)
        {
            Play(player, ToMenu);
            prepare(player);
            Play(player, script);
            player.Wait(settle);
        }

        return new(name, Show) { Level = Level };
    }

    static void Play(Player player, string script) => new Script(nameof(ArenaPages), script).Play(player);

    /// <summary>
    /// Copies the current formation into the attacking army before uploading it; in the other order
    /// the upload would carry the earlier formation.
    /// </summary>
    static void Enlist()
    {
        MasterManager.ArmyManager.SetFormation(ArmyType.Attacking, MasterManager.ArmyManager.CurrentFormation);
        MasterManager.PvpManager.UploadArmies(ArmyType.Attacking);
    }

    /// <summary>
    /// Marks the arena tutorial as completed, so the arena opens on its ordinary screen instead of
    /// a lesson.
    /// </summary>
    static void Graduate()
    {
        Enlist();
        UI_PvpMain.FTUE = UI_PvpMain.FTUEState.Completed;
    }

    /// <summary>
    /// Leaves the tutorial state alone, unlike Graduate, because the page shows what the lesson's
    /// own first victory brings. Fight returns to the arena screen, where the reward has three
    /// seconds to appear.
    /// </summary>
    static void WinTheLesson(Player player)
    {
        Enlist();
        player.Tap("ArenaTab");
        Fight(player, 1, wins: true);
        player.Wait(3);
    }

    /// <summary>
    /// Two wins and a loss give the history and the leaderboard something to show. Each Fight comes
    /// back to the arena screen, which the next Challenge tap needs.
    /// </summary>
    static void Compete(Player player)
    {
        Graduate();
        Play(player, Rally);
        Fight(player, 1, wins: true);
        Fight(player, 2, wins: false);
        Fight(player, 4, wins: true);
        player.Wait(4);
    }

    /// <summary>
    /// Three other players attack the army from games of their own, through the same backend, and the second of them wins. Each
    /// battle is handed out and reported as any game's is, so the backend counts it for the defender.
    /// </summary>
    static void Defend(Player player)
    {
        Graduate();
        player.Wait(1);
        var defender = PlayFabAPI.Authentication.PlayFabUserId!;
        var (dps, health) = PvpManager.MeasureOwnArmy();
        // One packed copy of the player's own army serves the three attackers, for both attack and
        // defence. The measured damage and health travel with the formation.
        var army = DataCruncher.Compress(RecordJson.Write(new PvpArmyPacket(MasterManager.ArmyManager.PvpFormation, Global.pvpGridSize, dps, health)));
        (LocIDs Name, LocIDs Unit, bool Wins)[] attackers =
        [
            (LocIDs.PVPNAME_Brave, LocIDs.Name_Wolf, false), (LocIDs.PVPNAME_Clever, LocIDs.Name_Hawk, true),
            (LocIDs.PVPNAME_Mighty, LocIDs.Name_Bear, false),
        ];
        foreach (var (name, unit, wins) in attackers)
        {
            // A connection of its own for each attacker keeps their sign-ins apart from each other
            // and from the player's. The login must come first, since the requests after it act
            // for that account.
            var attacker = new BackendConnection(GameServices.Current.Backend!);
            Ask(attacker, new LoginWithDevice($"attacker-of-the-gallery-{name}"));
            Ask(attacker, new UpdatePlayerData(
                new()
                {
                    [PlayFabPlayerEntityObjectNames.GetArmyBackupKey(ArmyType.Attacking)] = army,
                    [PlayFabPlayerEntityObjectNames.GetArmyBackupKey(ArmyType.Defending)] = army,
                    [PlayFabPlayerEntityObjectNames.DisplayName] = $"{name}",
                    [PlayFabPlayerEntityObjectNames.DisplayUnit] = $"{unit}",
                },
                DataPermission.Public));
            var battle = Ask(attacker, new StartBattle(defender)).BattleId;
            // Two minutes pass between the start and the report of each battle, six over the three
            // attacks.
            player.Game.Host.Skip(TimeSpan.FromMinutes(2));
            // A reply can succeed and still not count the battle. Ask catches refusals, and this
            // check catches the uncounted ones and passes on the backend's reason.
            if (Ask(attacker, new ReportBattle(battle, wins)) is { Counted: false } ignored)
                throw new DevFailure($"the backend counted an attack for nobody: {ignored.Why}");
        }

        var history = MasterManager.PvpManager.UpdateBattleHistory();
        // Runs the game until the update has completed, so the statistics read next include the
        // new battles.
        player.Game.WaitFor("the defences", () => history.IsCompleted);
        // A missing history gives null, which also differs from three, so it fails here as well
        // instead of leaving an empty page.
        if (MasterManager.PvpManager.PvpStats.defendingStats.history?.Count != attackers.Length)
            throw new DevFailure("the defences were not all counted");
        PanelManager.EnablePanel(PanelID.PvpWhileYouWereAway);
        player.Wait(2);
    }

    /// <summary>
    /// Blocks until the reply is there, then returns its result or throws a DevFailure naming the
    /// request type, so a failed step stops the page at its cause.
    /// </summary>
    static T Ask<T>(BackendConnection connection, IRequest<T> request)
        where T : class
    {
        var reply = connection.Send(request).GetAwaiter().GetResult();
        return reply.Succeeded ? reply.Result : throw new DevFailure($"an attacker's {request.GetType().Name} was refused: {reply.Error}");
    }

    /// <summary>
    /// Stays on the result panel, since leaves is false; the page shows that panel, and the advert
    /// page taps its tripleRewards button.
    /// </summary>
    static void EndBattle(Player player, bool wins)
    {
        Graduate();
        Play(player, Rally);
        Fight(player, 1, wins, leaves: false);
    }

    // The player watches an advert to triple the round's coins when the connection goes: the news waits for the advert to end.
    static void LoseTheConnectionDuringAnAdvert(Player player)
    {
        EndBattle(player, wins: true);
        Play(player, "tap tripleRewards");
        PlayFabManager.Instance.Logout();
    }

    /// <summary>
    /// Needs the arena screen with its opponents listed; opponent 2 becomes a tap on Challenge2.
    /// The outcome is forced as soon as the HUD is up, so no battle is fought out. With leaves set,
    /// it ends on the arena screen again, ready for another call.
    /// </summary>
    static void Fight(Player player, int opponent, bool wins, bool leaves = true)
    {
        Play(player, $"tap Challenge{opponent}\nuntil BattlefieldSetUp\ntap Fight\nuntil HUD");
        if (wins)
            MasterManager.BattleManager.InstantWin(BattleManager.InstantWinType.PLAYER_WIN);
        else
            MasterManager.BattleManager.GiveUp();
        // Waiting for the panel of the expected outcome also checks it: a win that showed the
        // losing panel would not get past this line.
        Play(player, $"until {(wins ? PanelID.EOR_PvpWin : PanelID.EOR_PvpLose)}");
        if (leaves)
            Play(player, "tap menuButton\nuntil PvpMain");
    }
}
