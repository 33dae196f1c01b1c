using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// Plays as a sensible person would. It reads the game's state in place of the screen, but acts only through the mouse and the keys.
/// It watches the ads of the wheel, the free coins and the challenges, and none that triple or hurry anything.
/// </summary>
/// <param name="player">Its hand.</param>
/// <param name="diary">Takes note of its battles.</param>
/// <param name="isMiser">After the tutorial it neither buys nor merges.</param>
sealed partial class Autoplayer(Player player, Diary diary, bool isMiser)
{
    /// <summary>Defeats in a row. Stuck, it takes a break and from then on throws food.</summary>
    const int Stuck = 2, Hopeless = 10;

    /// <summary>It goes back to the challenges once in this many levels.</summary>
    const int ChallengeInterval = 70;

    const double StalledAfterSeconds = 240;

    static readonly TimeSpan breakLength = TimeSpan.FromHours(9);

    int breaks;

    static int CampaignLevel => MasterManager.LevelManager.CurrentCampaignLevelIndex;

    static BattleManager Battle => MasterManager.BattleManager;

    static RewardsManager Rewards => MasterManager.RewardsManager;

    HeadlessHost Host => player.Game.Host;

    public void Play(int levels)
    {
        Begin();
        PlayOn(levels);
    }

    /// <summary>Carries on in a game just launched again, as after a break with the game closed.</summary>
    public void ComeBack(int levels)
    {
        Begin();
        ReachHome();
        ClaimDailyThings();
        PlayOn(levels);
    }

    void PlayOn(int levels)
    {
        while (diary.LevelsWon < levels && diary.LosingStreak < Hopeless)
        {
            if (PanelManager.IsPanelEnabled(PanelID.MainMenu))
                player.Tap(nameof(LocIDs.Battle));

            var battle = Fight(throwsFood: diary.LosingStreak >= Stuck);
            if (!UI_BattlefieldSetUp.SeenMergingFTUE)
            {
                player.Tap("nextButton");
                continue;
            }

            LeaveResults(PanelID.MainMenu);
            if (battle.Won ? battle.Level.hasBoss : diary.LosingStreak % Stuck == 0)
                TakeABreak();
            ClaimWhatIsReady();
            if (battle.Won)
                TryChallenges();
        }
    }

    /// <summary>In the old system an ad buys one.</summary>
    static bool HasTry(ChallengeInfo mode) => !mode.OutOfEnergy || ABTestingManager.UseOldChallengeSystem;

    void Begin()
    {
        player.Until(nameof(PanelID.Splash));
        player.Tap(nameof(LocIDs.Play));
    }

    // Every other break is spent with the game closed, so that both ways of coming back are played.
    void TakeABreak()
    {
        player.Focus(false);
        Host.Skip(breakLength);
        if (++breaks % 2 == 0)
        {
            player.Game.Restart();
            Begin();
        }
        else
        {
            player.Focus(true);
        }

        ReachHome();
        ClaimDailyThings();
    }

    /// <summary>Climbs each mode that is new, or due again, until its first defeat.</summary>
    void TryChallenges()
    {
        foreach (var mode in MasterManager.ChallengesContainer.challengeInfos)
        {
            if (!mode.Unlocked || (CampaignLevel - mode.levelUnlockedAt) % ChallengeInterval != 0)
                continue;

            Open("ChallengesTab", PanelID.Challenges);
            for (var climbing = true; climbing && HasTry(mode); LeaveResults(PanelID.Challenges))
            {
                TapInList($"{mode.challenge}Button");
                climbing = Fight(throwsFood: false).Won && mode.currentIndex > 0;
            }

            Open("HomeTab", PanelID.MainMenu);
        }
    }

    BattleNote Fight(bool throwsFood)
    {
        Reach(PanelID.BattlefieldSetUp);
        PrepareArmy();
        UnitLoccationContainer[] army = [.. Army.CurrentFormation.Select(unit => unit.Copy())];
        var before = new BattleNote(FightArea.Instance!.CurrentLevel!, army, Rewards.NumberOfCardsBought, breaks);
        var (ours, theirs) = (BattleManager.GetTotalHealth(Battle.PlayerArmy), BattleManager.GetTotalHealth(Battle.EnemyArmy));
        player.Tap(nameof(LocIDs.Fight));
        player.Game.WaitFor("the battle to start", () => Battle.BattleInProgress);

        var start = GameTime.Now;
        while (Battle.BattleInProgress && GameTime.Now - start < StalledAfterSeconds)
        {
            Host.Step();
            if (throwsFood)
                FeedTheWounded();
        }

        var (stalled, seconds) = (Battle.BattleInProgress, GameTime.Now - start);
        if (stalled)
            GiveUp(before.Level);

        var won = Battle.LastLevelCompleted is not null;
        var left = BattleManager.GetTotalHealth(Battle.GetFriendlies(won)) / (won ? ours : theirs);
        diary.Add(before with { Won = won, Stalled = stalled, Seconds = seconds, HealthLeft = left });
        Reach(UI_EOR.PanelFor(FightArea.Instance.BattleType, Battle.LastLevelCompleted)!.Value);
        return diary.Battles[^1];
    }

    void FeedTheWounded()
    {
        const float Wounded = 0.65f;
        if (MasterManager.FeedingManager.IsFoodCooldownOkay
            && Battle.BattleInProgress
            && Battle.PlayerArmy.Where(body => body.CurrentHP < Wounded * body.CurrentMaxHP).MaxBy(body => body.CurrentHP) is { } hungry
            && Targets.InWorld(hungry.Object.Position, toPress: true).Point is { } point)
            player.Click(point);
    }

    void GiveUp(Level level)
    {
        var standing = string.Join(", ", Battle.PlayerArmy.Concat(Battle.EnemyArmy));
        Log.Error($"Level {level.levelIndex} (challenge: {level.challengeLevel}) stalled with {standing} standing");
        player.Tap("pauseButton");
        player.Tap(nameof(LocIDs.Pause_GiveUp));
        player.Game.WaitFor("the surrender", () => !Battle.BattleInProgress);
    }

    void LeaveResults(PanelID to)
    {
        player.Tap("menuButton");
        Reach(to, SlowestGreeting);
    }
}
