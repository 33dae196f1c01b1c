/*
 * Drives battles through the screen and checks what the HUD shows over them: which buttons a level
 * offers, what the boss bar reads, and what happens when a battle ends before the HUD is up. The
 * tests start their battles through the helpers of RoundTest, or step by step where the timing or
 * the kind of battle differs. They then tap, strike keys or hurt the boss directly, let the host
 * run, and read the visible labels, buttons and animator states.
 */
namespace Vexmar.Game.Tests;

public sealed class HudTests : RoundTest
{
    const int BossLevel = 9;

    /// <summary>
    /// Recognised by its slash alone, so Single throws when no boss bar is in sight or when a
    /// second visible label contains one.
    /// </summary>
    static string BossBar => Texts.Single(text => text.Contains('/'));

    static IEnumerable<string> HudStates =>
        MasterManager.UIManager.uiHud.Object.FindAllBelow<Animator>().Select(animator => animator.CurrentState());

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(11, true, true)]
    public void Food_and_giving_up_come_with_the_campaign(int level, bool hasFood, bool canGiveUp)
    {
        StartBattleAt(level);
        Assert.Equal(hasFood, Offered("foodButton") is not null);

        Tap("pauseButton");
        Assert.Equal(canGiveUp, Offered(nameof(LocIDs.Pause_GiveUp)) is not null);
    }

    [Fact]
    public void The_food_button_rests_between_throws()
    {
        StartBattleAt(11);
        Assert.True(Host.RunUntil(() => Offered("foodButton")!.Interactable));
        Tap("foodButton");
        Assert.False(Offered("foodButton")!.Interactable);
    }

    /// <summary>
    /// The first Escape pauses and the second resumes. Five seconds in between must change neither
    /// the boss's place nor its health.
    /// </summary>
    [Fact]
    public void The_pause_holds_the_battle_and_leaves_the_boss_as_hurt_as_it_was()
    {
        StartBattleAt(BossLevel);
        var boss = Battle.EnemyArmy.Single(body => body.IsBoss);
        Assert.Equal(Numbers.OutOf(boss.CurrentMaxHP, boss.CurrentMaxHP), BossBar);
        boss.Damage(boss.CurrentMaxHP / 2f, null, AnimalTypes.Meelee);

        Escape();
        var (place, health) = (boss.Position, boss.CurrentHP);
        Host.Run(5);
        Assert.Equal((place, health), (boss.Position, boss.CurrentHP));

        Host.Strike(Key.Escape);
        Host.Run(0.3);
        Assert.Equal(Numbers.OutOf(boss.CurrentHP, boss.CurrentMaxHP), BossBar);
        Assert.Equal(1, GameTime.Scale);
    }

    /// <summary>
    /// Half a hit point left must read as 1, since a bar at 0 would claim a boss still standing had
    /// fallen. With 100 more damage than it has health, it reads 0 and the bar plays its exit.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 1, "Damage")]
    [InlineData(100, 0, "Exit")]
    public void The_boss_bar_reads_0_and_leaves_only_when_the_boss_falls(float overkill, int left, string state)
    {
        StartBattleAt(BossLevel);
        var boss = Battle.EnemyArmy.Single(body => body.IsBoss);
        // Waits out the bar's entry state, so that the state read after the hit comes from the
        // hit.
        Assert.True(Host.RunUntil(() => !HudStates.Contains("ANM_BossHPIn")));
        boss.Damage(boss.CurrentHP + overkill, null, AnimalTypes.Meelee);

        Assert.Equal(overkill > 0, boss.Dead);
        Assert.Equal(Numbers.OutOf(left, boss.CurrentMaxHP), BossBar);
        Host.Step();
        Assert.Contains(state, HudStates);
    }

    [Fact]
    public void A_challenge_shows_its_own_boss()
    {
        OpenAt(21, PanelID.Challenges);
        BattleRoads.ToChallengeSetUp(new Level
        {
            challengeLevel = ChallengeLevel.ForestFrenzy,
            levelGridSize = new Int2(4, 4),
            levelUnits = [Record(Boar, rank: 6, 1, 1, isBoss: true)],
            hasBoss = true,
            bossName = Unit(Animals.Boar).bossNames[0],
        });
        Await(PanelID.BattlefieldSetUp);
        Battle.StartBattle();
        Host.Run(0.4);

        // Compares only the maximum after the slash, so damage taken in the first 0.4 seconds does
        // not matter.
        Assert.EndsWith("/" + Numbers.Whole(Battle.EnemyArmy[0].CurrentMaxHP), BossBar);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    public void A_battle_that_ends_before_the_hud_has_opened_still_reaches_its_result(double seconds)
    {
        // StartBattleAt would run half a second by itself, too long for this test, so its steps
        // are repeated here with a time of their own.
        BootAsPlayerAt(4);
        BattleRoads.ToCampaignSetUp(PanelID.Splash);
        Await(PanelID.BattlefieldSetUp);
        Battle.StartBattle();
        Host.Run(seconds);
        Win();

        Assert.False(PanelManager.IsPanelEnabled(PanelID.HUD));
    }
}
