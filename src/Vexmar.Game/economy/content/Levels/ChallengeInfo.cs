/*
 * Tracks the tries and the progress of one challenge mode, and saves each change at once under
 * keys that start with the challenge's name. Initialise restores the saved state and must run
 * before the container is used. The first try of a period sets its end, and once that has passed
 * ResetIfDue puts both the tries and the level back to 0. LevelManager must already hold the
 * challenge's levels when Initialise runs.
 */
namespace Vexmar.Game;

/// <summary>One challenge mode: a sequence of levels, and a number of tries that comes back after a while.</summary>
public sealed class ChallengeInfo
{
    public required ChallengeLevel challenge;
    public required LocIDs challengeTitle;
    public required LocIDs newChallengeDescription;
    public required int totalTriesAvailableNew, totalTriesAvailableOld;

    /// <summary>A campaign level index.</summary>
    public required int levelUnlockedAt;

    public required int hoursBetweenResets;

    /// <summary>Local time. The period begins with its first try.</summary>
    public DateTime resetTime
    {
        // The getter hands SetResetTime to Deadline.Within, so a read may also save a new time.
        get => Deadline.Within(field, TimeSpan.FromHours(hoursBetweenResets), App.LocalNow, SetResetTime);
        private set;
    }

    /// <summary>The player has been told that it is open.</summary>
    public bool hasBeenFronted { get; private set; }

    /// <summary>The player has tried it at least once.</summary>
    public bool hasBeenViewed { get; private set; }

    public int timesAttempted { get; private set; }

    /// <summary>The place of its next level in <see cref="container"/>.</summary>
    public int currentIndex { get; private set; }

    public LevelContainer container { get; private set; } = new();

    public Sprite challengePicture => ChallengeArt.Of(challenge);

    public int TotalTries => ABTestingManager.UseOldChallengeSystem ? totalTriesAvailableOld : totalTriesAvailableNew;

    public bool Unlocked => MasterManager.LevelManager.CurrentCampaignLevelIndex >= levelUnlockedAt;

    public bool OutOfEnergy => timesAttempted >= TotalTries;

    public bool Notify() => Unlocked && !hasBeenViewed;

    public void Initialise()
    {
        if (ExtendedPrefs.GetString(Key(nameof(resetTime))) is not "" and var saved)
        {
            resetTime = SaveText.Time(saved) ?? DateTime.MinValue;
            // This comes before the reads below: a reset writes zeros to the saved values, and
            // those reads then pick them up.
            ResetIfDue();
        }

        container = MasterManager.LevelManager.GetChallengeContainer(challenge)!;
        // The allowance may have shrunk since the save, as when the test group differs: 5 saved
        // tries against a total of 3 become 3.
        timesAttempted = Math.Clamp(Read(nameof(timesAttempted)), 0, TotalTries);
        // Keeps a saved index inside a container that now has fewer levels. The container needs at
        // least one level, because Clamp throws when its upper bound is -1.
        currentIndex = Math.Clamp(Read(nameof(currentIndex)), 0, container.NumberOfLevels - 1);
        hasBeenFronted = Read(nameof(hasBeenFronted)) == 1;
        hasBeenViewed = Read(nameof(hasBeenViewed)) == 1;
    }

    public void Reset()
    {
        Write(nameof(timesAttempted), timesAttempted = 0);
        SetCurrentIndex(0);
    }

    public void UseEnergy()
    {
        hasBeenViewed = true;
        Write(nameof(hasBeenViewed), 1);
        // Tested before the count goes up, so only the first try of a period sets its end. With 24
        // hours, a try at 10:00 sets 10:00 the next day, and later tries leave that alone.
        if (timesAttempted == 0)
            SetResetTime(App.LocalNow.AddHours(hoursBetweenResets));
        Write(nameof(timesAttempted), ++timesAttempted);
    }

    public void FastForwardResetTime(int hours)
    {
        // A DateTime can't hold negative ticks, so a large jump stops at the earliest date.
        SetResetTime(new DateTime(Math.Max(resetTime.Ticks - hours * TimeSpan.TicksPerHour, 0)));
        ResetIfDue();
    }

    public void Front()
    {
        hasBeenFronted = true;
        Write(nameof(hasBeenFronted), 1);
    }

    /// <summary>
    /// After the last level the mode starts over: with 10 levels, index 9 is followed by 0.
    /// </summary>
    public void MoveToNextLevel() => SetCurrentIndex(currentIndex + 1 < container.NumberOfLevels ? currentIndex + 1 : 0);

    public void SetCurrentIndex(int index) => Write(nameof(currentIndex), currentIndex = index);

    public void ResetIfDue()
    {
        if (resetTime <= App.LocalNow)
            Reset();
    }

    void SetResetTime(DateTime time) => ExtendedPrefs.SetString(Key(nameof(resetTime)), (resetTime = time).ToString());

    /// <summary>
    /// Gives keys such as "ForestFrenzy_currentIndex". The member names come in through nameof, so
    /// renaming a member or a challenge loses touch with what players have saved.
    /// </summary>
    string Key(string name) => $"{challenge}_{name}";

    int Read(string name) => ExtendedPrefs.GetInt(Key(name));

    void Write(string name, int value) => ExtendedPrefs.SetInt(Key(name), value);
}
