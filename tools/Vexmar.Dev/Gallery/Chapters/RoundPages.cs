/*
 * Takes a newly started game to moments of a battle, its outcome screens, stage select, the
 * collection, the challenges and the mini store, so that each can be pictured. Fight and Open
 * carry the pages: both wait for the splash screen, go on to a campaign battle or straight to a
 * panel, and hand the last steps to Play as a driver script. SpendTries prepares a challenge first
 * and then goes through Open as well. The Level on a page picks the save its game starts from, so
 * nothing here sets the campaign level.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>A battle from its first blow to its rewards, and the screens that lead to one.</summary>
sealed class RoundPages : IGalleryChapter
{
    const int BossLevel = 9, PlainLevel = 12, LateLevel = 32;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("round-hud", player => Fight(player, seconds: 5, then: "tap foodButton\nwait 1.2")) { Level = PlainLevel },
        new("round-hud-boss", player => Fight(player, seconds: 5)) { Level = BossLevel },
        new("round-pause", player => Fight(player, seconds: 2, then: "tap pauseButton\nwait 1")) { Level = PlainLevel },
        new("round-first-win", player => Fight(player, then: "until EOR_Win\nwait 1.1")),
        new("round-win", player => Fight(player, then: "until EOR_Win\nwait 1.1")) { Level = LateLevel },
        new("round-win-boss", player => Fight(player, then: "until EOR_WinBoss\nwait 1.1")) { Level = BossLevel },
        new("round-lose", player => Fight(player, 5, "key Escape\ntap Pause_GiveUp\nuntil EOR_Lose\nwait 1.1")) { Level = PlainLevel },
        new("round-callouts", player => Fight(player, then: "until EOR_Win\ntap calloutsButton\nwait 1")) { Level = LateLevel },
        new("stage-select", player => Open(player, PanelID.StageSelect)) { Level = PlainLevel },
        new("stage-select-boss", player => Open(player, PanelID.StageSelect)) { Level = BossLevel },
        new("stage-select-behind", player => Open(player, PanelID.StageSelect, "tap previousStage")) { Level = PlainLevel },
        new("stage-select-ahead", player => Open(player, PanelID.StageSelect, "wheel stages -1")) { Level = PlainLevel },
        new("collection", player => Open(player, PanelID.Collection)) { Level = PlainLevel },
        new("collection-details", player => Open(player, PanelID.Collection, "tap FoxCard\ntap levelRightButton")) { Level = LateLevel },
        new("collection-locked", player => Open(player, PanelID.Collection, "tap 170,480")) { Level = PlainLevel },
        new("challenges", SpendTries) { Level = LateLevel },
        new("mini-store-coins", player => Open(player, PanelID.Collection, "tap MoreCoins")) { Level = PlainLevel },
        new("mini-store-gems", player => Open(player, PanelID.Challenges, "tap MoreGems")) { Level = PlainLevel },
    ];

    static void Play(Player player, string script) => new Script("page", script).Play(player);

    /// <summary>Without a number of seconds, to the end.</summary>
    static void Fight(Player player, double? seconds = null, string then = "")
    {
        player.Until(nameof(PanelID.Splash));
        BattleRoads.ToCampaignSetUp(PanelID.Splash);
        player.Wait(1.5);
        MasterManager.BattleManager.StartBattle();
        // With a length, the script starts while the battle may still be running, as round-lose
        // needs: it waits 5 seconds, then pauses and gives up. Without one, BattleInProgress must
        // turn false first, and only then does a script such as "until EOR_Win" look for the
        // outcome.
        if (seconds is { } length)
            player.Wait(length);
        else
            player.Game.WaitFor("the end of the battle", () => !MasterManager.BattleManager.BattleInProgress);
        Play(player, then);
    }

    static void Open(Player player, PanelID screen, string then = "")
    {
        player.Until(nameof(PanelID.Splash));
        PanelManager.SwitchToScreen(PanelID.Splash, screen);
        // The extra steps run half a second after the switch, and a full second follows them
        // before the picture. With an empty then, the middle line is blank and only the waits
        // remain.
        Play(player, $"wait 0.5\n{then}\nwait 1");
    }

    static void SpendTries(Player player)
    {
        player.Until(nameof(PanelID.Splash));
        var forest = MasterManager.ChallengesContainer.GetChallengeInfo(ChallengeLevel.ForestFrenzy)!;
        // Relies on UseEnergy bringing the challenge closer to OutOfEnergy with each call. The
        // tries and the index are changed before Open, so that the screen comes up on the finished
        // state.
        while (!forest.OutOfEnergy)
            forest.UseEnergy();
        forest.SetCurrentIndex(1);
        Open(player, PanelID.Challenges);
    }
}
