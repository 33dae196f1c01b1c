namespace Vexmar.Game;

/// <summary>Where the player stands in the campaign, and the window of stages around that place.</summary>
/// <param name="campaignLevelContainers">The paths of the stages, in order.</param>
/// <param name="list">The size of the window, and the challenges' paths.</param>
/// <param name="read">Reads the container at a path.</param>
public sealed partial class LevelManager(IReadOnlyList<string> campaignLevelContainers, LevelList list, Func<string, LevelContainer> read)
    : Component
{
    readonly Dictionary<string, LevelContainer> loaded = [];

    /// <summary>The next campaign level to play.</summary>
    public int CurrentCampaignLevelIndex { get; private set; }

    public int CurrentCampaignLevelContainerIndex { get; private set; }

    public int CurrentContainerIndex => CurrentCampaignLevelContainerIndex;

    public int LevelStorageSize => list.MaxiumLevelStorage;

    /// <summary>Oldest first.</summary>
    public List<LevelContainer> LevelContainerHistory { get; } = [];

    /// <summary>Nearest first.</summary>
    public List<LevelContainer> LevelContainerFuture { get; } = [];

    public bool HasNextLevelContainer => LevelContainerFuture.Count > 0;

    public LevelContainer currentCampaignLevelContainer { get; private set; } = null!;

    public Level currentCampaignLevel { get; private set; } = null!;

    int ContainerCount => campaignLevelContainers.Count;

    static SaveManager Save => MasterManager.SaveManager;

    public static LevelManager Load(AnimalsContainer catalogue) =>
        new(Content.List(LevelList.Shipped.CampaignFolder), LevelList.Shipped, path => StageFile.Load(path, catalogue));

    public void Initialise()
    {
        var (level, container) = (Save.GetInt(SavedInts.CurrentCampaignLevel), Save.GetInt(SavedInts.CurrentCampaignLevelContainer));
        var isValid = container >= 0 && container < ContainerCount;
        if (!isValid)
            Logger.DebugLogError(this, $"Current Campaign container index is invalid: {container}");

        if (isValid && Stage(container).ContainsIndex(level))
            StandAt(container, level);
        else
            SetCurrentLevelIndex(level);
        RebuildWindow();

        this.Listen(ApplicationEvent.BattleEnded, OnBattleEndedCallback);
    }

    public Level GetCurrentCampaignLevel() => currentCampaignLevel;

    public LevelContainer GetCurrentCampaignLevelContainer() => currentCampaignLevelContainer;

    public LevelContainer? GetNewestCampaignLevelContainer() => LevelContainerFuture.LastOrDefault();

    /// <summary>After the last level of all, that level stays current and can be played again.</summary>
    public void MoveToNextCampaignLevel()
    {
        if (!CheckForNextContainer())
            return;

        StandAt(CurrentCampaignLevelContainerIndex, CurrentCampaignLevelIndex + 1);
        AnalyticsManager.LogFBAppEvent("fb_mobile_level_achieved", 0, new() { ["fb_level"] = CurrentCampaignLevelIndex });
    }

    /// <summary>Whether there is a next level. When it lies in the next stage, the window moves on.</summary>
    public bool CheckForNextContainer()
    {
        var next = CurrentCampaignLevelIndex + 1;
        if (currentCampaignLevelContainer.ContainsIndex(next))
            return true;

        if (!HasNextLevelContainer)
        {
            Logger.DebugLog(this, "The end of the final Level Container has been reached.");
            return false;
        }

        if (!LevelContainerFuture[0].ContainsIndex(next))
        {
            Logger.DebugLogError(this, $"The level index {next} is missing.");
            return false;
        }

        EnterContainer(CurrentCampaignLevelContainerIndex + 1);
        RebuildWindow();
        AnimalPool.Instance.UpdateForNewContainer();
        AnimalPool.Instance.TriggerCull();
        return true;
    }

    /// <summary>Jumps to a level, or to the nearest that exists, and leaves the window as it is.</summary>
    public void SetCurrentLevelIndex(int index)
    {
        index = Math.Clamp(index, 0, Stage(ContainerCount - 1).GetFinalIndex());
        StandAt(GetLevelContainerWithLevelIndex(index, out _), index);
    }

    /// <summary>The debug menu's jump to any level.</summary>
    public void SetCurrentLevel(int index)
    {
        SetCurrentLevelIndex(index);
        RebuildWindow();
        AnimalPool.Instance.UpdateForNewContainer();
        AnimalPool.Instance.TriggerCull();
        MasterManager.AreaManager.SetupArea(currentCampaignLevel, PanelID.MainMenu, initialSetup: true);
        MasterManager.AreaManager.ActivateDiorama();
        MasterManager.UIManager.stageSelect.ResetInfo();
        MasterManager.UIManager.mainMenuScreen.UpdateProgressNodes(debug: true);
    }

    public void SetCampaignLevelIndexToSkipFTUE() => CurrentCampaignLevelIndex = Global.PostFTUELevelId;

    void OnBattleEndedCallback(object? sender, ApplicationEvent applicationEvent, EventArgs args)
    {
        if (args is BattleEndedEventArgs { BattleType: BattleType.Campaign, DidWin: true })
            MoveToNextCampaignLevel();
    }

    void StandAt(int container, int level)
    {
        EnterContainer(container);
        Save.SetInt(SavedInts.CurrentCampaignLevel, CurrentCampaignLevelIndex = level, saveImmediately: true);
        currentCampaignLevel = currentCampaignLevelContainer.GetLevel(level)!;
    }

    void EnterContainer(int position)
    {
        Save.SetInt(SavedInts.CurrentCampaignLevelContainer, CurrentCampaignLevelContainerIndex = position, saveImmediately: true);
        currentCampaignLevelContainer = Stage(position);
    }

    // The current stage sits in the middle of the window, except near the two ends of the campaign.
    void RebuildWindow()
    {
        var current = CurrentCampaignLevelContainerIndex;
        var last = Math.Min(Math.Max(current + LevelStorageSize / 2, LevelStorageSize), ContainerCount - 1);
        LevelContainerHistory.Clear();
        LevelContainerFuture.Clear();
        for (var position = Math.Max(last - LevelStorageSize, 0); position <= last; position++)
        {
            if (position != current)
                (position < current ? LevelContainerHistory : LevelContainerFuture).Add(Stage(position));
        }
    }

    LevelContainer Stage(int position)
    {
        var stage = Container(campaignLevelContainers[position]);
        stage.CurrentIndex = position;
        return stage;
    }

    LevelContainer Container(string path) => loaded.TryGetValue(path, out var known) ? known : loaded[path] = read(path);
}
