/*
 * Walks through the menus around the campaign: title, tabs, stage selection, challenges and the
 * animal collection. The tests start the game at a given level, tap buttons by name and check
 * which panels are enabled and which texts are on screen. Several click twice without letting time
 * pass, or call a handler directly, to show that the screens hold up when the usual button would
 * be gone or blocked.
 */
namespace Vexmar.Game.Tests;

public sealed class CampaignScreenTests : RoundTest
{
    static ChallengeInfo Forest => MasterManager.ChallengesContainer.GetChallengeInfo(ChallengeLevel.ForestFrenzy)!;

    [Theory]
    [InlineData(2, PanelID.BattlefieldSetUp)]
    [InlineData(3, PanelID.MainMenu)]
    public void The_title_leads_to_the_field_until_the_first_lessons_are_over(int level, PanelID screen)
    {
        BootAsPlayerAt(level);
        Await(PanelID.Splash);
        Tap(nameof(LocIDs.Play));
        Assert.True(PanelManager.IsPanelEnabled(screen));
    }

    /// <summary>
    /// Levels 19 and 20 sit on either side of the unlock. Below it the collection stays open and a
    /// popup names the level needed.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_challenges_tab_opens_with_the_first_challenge(int level, bool opens)
    {
        OpenAt(level, PanelID.Collection);
        Tap("ChallengesTab");
        Assert.Equal(
            (opens, !opens), (PanelManager.IsPanelEnabled(PanelID.Challenges), PopupManager.IsPopupActive(PopupIDs.LockedChallenge)));
        Assert.Equal(!opens, PanelManager.IsPanelEnabled(PanelID.Collection));
        Assert.Equal(!opens, Texts.Contains($"Win level {Global.challengesUnlockLevel} to unlock challenges."));
    }

    [Fact]
    public void Tabs_clicked_in_a_hurry_leave_only_the_last_one_open()
    {
        OpenAt(21, PanelID.MainMenu);
        // No time passes between these clicks, so each lands while the previous switch is still
        // under way. Challenges comes twice to cover a repeated click on the same tab.
        foreach (var tab in new[] { "Store", "Collection", "Home", "Challenges", "Challenges", "Collection" })
            Host.Click(Offered($"{tab}Tab")!);
        Host.Run(1);

        PanelID[] tabs = [PanelID.Store, PanelID.Collection, PanelID.MainMenu, PanelID.Challenges];
        Assert.Equal([PanelID.Collection], tabs.Where(PanelManager.IsPanelEnabled));
        Escape();
        Assert.Equal([PanelID.MainMenu], tabs.Where(PanelManager.IsPanelEnabled));
        // The navigation keeps its own record of the active panel, which must agree with the
        // panels that are really enabled.
        Assert.Equal(PanelID.MainMenu, MasterManager.UIManager.nav.GetCurrentlyActivePanel());
    }

    [Theory]
    [InlineData("Missions", "CollectionTab", PanelID.Missions, PanelID.Collection)]
    [InlineData("StageSelect", "StoreTab", PanelID.StageSelect, PanelID.Store)]
    [InlineData("Battle", "Settings", PanelID.Settings, PanelID.BattlefieldSetUp)]
    public void Two_buttons_clicked_in_a_hurry_lead_to_one_screen(string first, string second, PanelID opens, PanelID not)
    {
        OpenAt(21, PanelID.MainMenu);
        // Both buttons are looked up before either is clicked, since the first click may take the
        // second button away. The first click wins in the first two cases; in the third, Settings
        // opens and the field does not.
        var buttons = new[] { Offered(first)!, Offered(second)! };
        Array.ForEach(buttons, button => Host.Click(button));
        Host.Run(2);

        Assert.Equal((true, false), (PanelManager.IsPanelEnabled(opens), PanelManager.IsPanelEnabled(not)));
    }

    [Fact]
    public void The_strip_has_a_node_for_each_level_whatever_the_stage_before_had()
    {
        OpenAt(0, PanelID.StageSelect);
        var strip = UI_ProgressContainer.Create();
        var stage = Levels.GetCurrentCampaignLevelContainer();
        var all = stage.levels;
        // Going from 7 to 5 leaves nodes over that must be switched off, and going to 9 needs more
        // than were there before. That is why only active nodes are counted.
        foreach (var count in new[] { 7, 5, 9 })
        {
            // Slices the full list kept above, not the already shortened one, or 9 could not
            // follow 5.
            stage.levels = all[..count];
            strip.UpdateNodes(debug: true);
            Assert.Equal(count, strip.Widget.FindAllBelow<UI_ProgressNode>(includeInactive: true).Count(node => node.Widget.Active));
        }
    }

    [Fact]
    public void The_carousel_opens_on_the_current_stage_and_counts_the_levels_to_the_next()
    {
        // Level 24 with 6 to go puts the start of the next stage at 30. Browsing there and back
        // must not change the level that the attack button starts.
        OpenAt(24, PanelID.StageSelect);
        Tap("nextStage");
        Assert.Contains("Levels to go: 6", Texts);

        Tap("previousStage");
        Tap("attackBattleButton");
        Await(PanelID.BattlefieldSetUp);
        Assert.Equal(24, Field.CurrentLevel!.levelIndex);
    }

    /// <summary>
    /// The wording changes between 7.01 and 6.99 hours, but the tries return only when six hours
    /// cover the whole wait: 6.99 still leaves 0.99, while 5 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(7.01, "Skip 6 hours", true)]
    [InlineData(6.99, "Play now", true)]
    [InlineData(5, "Play now", false)]
    public void An_ad_brings_the_tries_six_hours_closer(double hoursLeft, string offer, bool stillWaiting)
    {
        OpenWithoutTries(hoursLeft, oldRules: false);
        Assert.Contains(offer, Texts);

        Tap("ForestFrenzyButton");
        Assert.Equal(stillWaiting, Forest.OutOfEnergy);
    }

    [Fact]
    public void Under_the_old_rules_an_ad_buys_one_more_try_and_the_wait_stays()
    {
        OpenWithoutTries(hoursLeft: 9, oldRules: true);
        // Kept from before the ad, so that the comparison below shows the countdown was not moved.
        var resetTime = Forest.resetTime;

        Tap("ForestFrenzyButton");
        Await(PanelID.BattlefieldSetUp);
        Assert.Equal((BattleType.Challenge, resetTime), (Field.BattleType, Forest.resetTime));
    }

    [Fact]
    public void The_tries_return_as_the_countdown_ends()
    {
        // Five seconds written in hours; the run of 6 seconds then carries the countdown past its
        // end.
        OpenWithoutTries(hoursLeft: 5 / 3600.0, oldRules: true);
        Assert.Contains("Watch ad", Texts);

        Host.Run(6);
        Assert.Contains($"Tries left: {Forest.TotalTries}", Texts);
        Assert.DoesNotContain(Texts, text => text.StartsWith("00:"));
    }

    [Fact]
    public void A_locked_challenge_refuses_to_start()
    {
        OpenAt(21, PanelID.Challenges);
        // Calls the handler directly, so the refusal has to come from the handler itself and not
        // from a disabled button.
        Scene.FindAll<ChallengeTile>().Single(tile => tile.CurrentChallenge == ChallengeLevel.MountainMania).AttackButton();
        Host.Run(1);
        Assert.False(PanelManager.IsPanelEnabled(PanelID.BattlefieldSetUp));
    }

    [Fact]
    public void The_collection_counts_what_is_unlocked_and_explains_the_rest()
    {
        OpenAt(0, PanelID.Collection);
        var all = MasterManager.AnimalsContainer.AllAnimals;
        Assert.Contains($"{all.Count(unit => Army.AnimalUnlocked(unit.id))}/{all.Length}", Texts);

        // Picks the locked animal that progress will unlock soonest. Its level counts from 0 while
        // the text counts from 1, hence the + 1 below.
        var next = all.Where(unit => unit.unlockCondition == AnimalUnlockConditions.Progression && !Army.AnimalUnlocked(unit.id))
            .MinBy(unit => unit.levelUnlockedAt)!;
        Tap($"{next}Card");
        Assert.Contains(Texts, text => text.StartsWith($"Win level {next.levelUnlockedAt + 1} "));
    }

    [Fact]
    public void The_details_step_through_the_ranks_and_stop_at_both_ends()
    {
        OpenAt(4, PanelID.Collection);
        Tap("BoarCard");
        Assert.Null(Offered("levelLeftButton"));

        // The details open at rank 1, so starting at 2 gives one tap fewer than there are ranks
        // and ends on the highest.
        for (var rank = 2; rank <= Global.maxRank; rank++)
            Tap("levelRightButton");
        // With the right button gone, only a direct call can try to go past the last rank; the
        // health shown must stay that of the last one.
        MasterManager.UIManager.animalInfoPanel.ChangeRank(+1);
        Assert.Null(Offered("levelRightButton"));
        Assert.Contains(Numbers.Stat(Unit(Animals.Boar).Sheet.Health.ByRank()[^1]), Texts);

        Escape();
        Assert.True(PanelManager.IsPanelEnabled(PanelID.Collection) && !PanelManager.IsPanelEnabled(PanelID.CollectionDetails));
    }

    /// <summary>
    /// Opens the challenges with no tries left and the given time to wait. The rules are set before
    /// any try is used, then tries are spent until none remain, and the clock skips all of the wait
    /// but hoursLeft. The panel opens last, so it first draws the finished state.
    /// </summary>
    void OpenWithoutTries(double hoursLeft, bool oldRules)
    {
        BootAsPlayerAt(21);
        foreach (var group in ABTestingManager.Instance!.controlGroupTestVariables)
            group?.UseOldChallengeSystem = oldRules;
        while (!Forest.OutOfEnergy)
            Forest.UseEnergy();
        Host.Skip(TimeSpan.FromHours(Forest.hoursBetweenResets - hoursLeft));
        PanelManager.SwitchToScreen(PanelID.Splash, PanelID.Challenges);
        Await(PanelID.Challenges);
    }
}
