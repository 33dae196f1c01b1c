namespace Vexmar.Game;

/// <summary>The challenge modes. Starting one of their battles uses a try; winning it moves the mode on a level.</summary>
public sealed class ChallengesContainer : Component
{
    public required ChallengeInfo[] challengeInfos;

    public static ChallengesContainer Load() => Content.Read<ChallengesContainer>("content/levels/challenges.yaml");

    public void Initialise()
    {
        this.Listen(OnApplicationEvent);
        foreach (var info in challengeInfos)
            info.Initialise();
    }

    public ChallengeInfo? GetChallengeInfo(ChallengeLevel challenge) => Array.Find(challengeInfos, info => info.challenge == challenge);

    /// <summary>The mode of the level on the fight area.</summary>
    public ChallengeInfo? GetCurrentChallengeInfo()
    {
        var challenge = FightArea.Instance?.CurrentLevel?.challengeLevel ?? (ChallengeLevel)(-1);
        var info = GetChallengeInfo(challenge);
        if (info is null)
            Logger.DebugLogError(this, $"Unable to find the challenge information for the level '{challenge}'.");
        return info;
    }

    public bool ExistsUnviewedContainer() => challengeInfos.Any(info => info.Notify());

    /// <summary>The mode that opens at the current campaign level, the first time this is asked.</summary>
    public ChallengeInfo? GetNewlyUnlockedChallenge()
    {
        var level = MasterManager.LevelManager.CurrentCampaignLevelIndex;
        var opened = Array.Find(challengeInfos, info => !info.hasBeenFronted && info.levelUnlockedAt == level);
        opened?.Front();
        return opened;
    }

    public Dictionary<(int ID, bool IsBoss), int> GetAnimalsNeeded() =>
        LevelContainer.LargestCounts(
            challengeInfos.Where(info => info.Unlocked).Select(info => info.container.levels.SelectMany(level => level.levelUnits)));

    void OnApplicationEvent(object? sender, ApplicationEvent applicationEvent, EventArgs args)
    {
        if (args is BattleStartedEventArgs { BattleType: BattleType.Challenge })
            GetCurrentChallengeInfo()?.UseEnergy();
        else if (args is BattleEndedEventArgs { BattleType: BattleType.Challenge, DidWin: true })
            GetCurrentChallengeInfo()?.MoveToNextLevel();
    }
}
