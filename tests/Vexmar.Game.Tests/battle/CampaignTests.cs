namespace Vexmar.Game.Tests;

/// <summary>A campaign of twenty stages of two levels each, with a window of six.</summary>
public sealed class CampaignTests : BattleTest
{
    const int BossLevel = 23;

    [Theory]
    [InlineData(0, 0, 0, 6)]
    [InlineData(20, 10, 7, 13)]
    [InlineData(37, 18, 13, 19)]
    public void The_window_surrounds_the_current_stage_at_the_start_and_after_a_jump(int level, int stage, int first, int last)
    {
        StartCampaign(level, stage);
        Assert.Equal(Enumerable.Range(first, last - first + 1), Window());

        StartCampaign(10, 5);
        Levels.SetCurrentLevel(level);
        Assert.Equal(Enumerable.Range(first, last - first + 1), Window());
    }

    [Theory]
    [InlineData(30, 2, 30, 15)]
    [InlineData(500, 19, 39, 19)]
    [InlineData(-4, 3, 0, 0)]
    [InlineData(8, 77, 8, 4)]
    public void A_saved_place_that_does_not_exist_is_repaired(int savedLevel, int savedStage, int level, int stage)
    {
        StartCampaign(savedLevel, savedStage);
        if (savedStage == 77)
            ExpectError("Current Campaign container index is invalid: 77");
        Assert.Equal(level, Levels.GetCurrentCampaignLevel().levelIndex);
        Assert.Equal(stage, MasterManager.SaveManager.GetInt(SavedInts.CurrentCampaignLevelContainer));
    }

    [Theory]
    [InlineData(21, 22, 8)]
    [InlineData(39, 39, 13)]
    public void A_win_moves_on_one_level_however_often_it_was_initialised_but_not_past_the_last(int level, int next, int firstInWindow)
    {
        StartCampaign(level, level / 2);
        Levels.Initialise();
        EventObserver.Raise(this, ApplicationEvent.BattleEnded, new BattleEndedEventArgs(true, BattleType.Campaign, level));
        Assert.Equal((next, firstInWindow), (Levels.GetCurrentCampaignLevel().levelIndex, Window().First()));
    }

    [Fact]
    public void Looking_ahead_crosses_stages_and_replays_the_last_level()
    {
        StartCampaign(20, 10);
        Assert.Equal((true, 3, LocIDs.Boar_Boss_Title_1), Levels.BossFightInRange(4));
        Assert.Equal((false, -1, LocIDs.None), Levels.BossFightInRange(3));
        Assert.Equal(20, Levels.GetFirstAnimalIDToOccurTargetTimes(1));
        Assert.Equal(39, Levels.GetFirstAnimalIDToOccurTargetTimes(5));
    }

    [Fact]
    public void A_drawn_army_stands_as_the_player_sees_it()
    {
        Boot();
        var level = Draw("Elephant2 + .\n+ + .\n. . Boar10");
        Field.SetUpFightArea(level, BattleType.GeneratorTest);

        var (boar, elephant) = (Battle.EnemyArmy.Single(body => body.Rank == 10), Battle.EnemyArmy.Single(body => body.Rank == 2));
        Assert.Equal(0, Vector3.Distance(new Vector3(-1.5f, 0, 1.5f), elephant.Position - boar.Position), 0.01f);
        Assert.Equal(Field.distanceBetweenGrids, boar.Position.Z - Field.playerGrid.GetFrontMostTilePosition().Z, 0.01f);
    }

    [Theory]
    [InlineData("Boar1 .\n.", "same number of tiles")]
    [InlineData("Boar11 .", "'Boar11' is not an animal")]
    [InlineData("Elephant1 +", "covers (2, 2) tiles")]
    [InlineData("Boar1 +", "belongs to no animal")]
    public void A_bad_drawing_says_what_is_wrong(string drawing, string problem) =>
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Draw(drawing)).Message);

    static Level Draw(string drawing) =>
        Content.Parse<StageFile>($"{{ name: None, levels: [{{ coins: 1, army: \"{drawing.Replace("\n", "\\n")}\" }}] }}", "stage.yaml")
            .ToContainer(AnimalsContainer.Load()).levels[0];

    static IEnumerable<int> Window() =>
        Levels.LevelContainerHistory.Append(Levels.currentCampaignLevelContainer).Concat(Levels.LevelContainerFuture)
            .Select(stage => stage.CurrentIndex);

    static Level NewLevel(int index) =>
        new()
        {
            levelIndex = index,
            levelUnits = [Record(index, 1, 0, 0)],
            hasBoss = index == BossLevel,
            bossName = LocIDs.Boar_Boss_Title_1,
        };

    void StartCampaign(int savedLevel, int savedStage)
    {
        BootAtLevel(0);
        MasterManager.SaveManager.SetInt(SavedInts.CurrentCampaignLevel, savedLevel);
        MasterManager.SaveManager.SetInt(SavedInts.CurrentCampaignLevelContainer, savedStage);
        Levels.Destroy();
        MasterManager.Instance!.levelManager = Scene.Add("Campaign", new LevelManager(
            [.. Enumerable.Range(0, 20).Select(stage => $"{stage * 2}")],
            LevelList.Shipped with { MaxiumLevelStorage = 6 },
            path => new LevelContainer { levels = [NewLevel(int.Parse(path)), NewLevel(int.Parse(path) + 1)] }));
        Levels.Initialise();
    }
}
