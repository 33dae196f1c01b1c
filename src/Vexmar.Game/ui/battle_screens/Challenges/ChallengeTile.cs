/*
 * Keeps one challenge tile in step with its ChallengeInfo. SetUp stores the info, and Refresh has
 * to follow before a tap, because it picks the currentLevel that PlayLevel hands on. Tick compares
 * the clock with secondsInt and runs the whole Refresh when the shown second changes. A tap enters
 * at AttackButton and leads to the level or to a rewarded ad, whose reward is either the level or
 * a shorter wait.
 */
namespace Vexmar.Game;

/// <summary>One challenge mode: its next level and what that pays, the tries left, and the wait or the ad once they are gone.</summary>
public sealed partial class ChallengeTile : UIElement
{
    ChallengeInfo currentChallenge = null!;
    Level currentLevel = null!;

    /// <summary>What the countdown shows.</summary>
    int secondsInt;

    public ChallengeLevel CurrentChallenge => currentChallenge.challenge;

    /// <summary>Open, and never tried.</summary>
    public bool IsNew => currentChallenge.Notify();

    /// <summary>
    /// Clamped at zero, so a reset time that has passed gives no negative wait.
    /// </summary>
    float secondsUntilRefresh => (float)Math.Max((currentChallenge.resetTime - App.LocalNow).TotalSeconds, 0);

    /// <summary>One more ad is all that it takes to bring the tries back.</summary>
    bool IsLastWait => (int)(currentChallenge.resetTime - App.LocalNow).TotalHours <= Global.challengeSpeedUpAmount;

    public void SetUp(ChallengeInfo info)
    {
        currentChallenge = info;
        title.SetNewLocID(info.challengeTitle);
        unlocksAt.SetSubstituteStrings(info.levelUnlockedAt);
        backgroundImage.Sprite = info.challengePicture;
        buttonComponent.Named($"{info.challenge}Button");
    }

    public void Refresh()
    {
        var info = currentChallenge;
        // Comes first so that the index, the tries and the timer below are read after any reset.
        info.ResetIfDue();
        currentLevel = info.container.levels[info.currentIndex];
        // The index counts from zero: index 4 in a container of 20 levels is shown as 5 out of 20.
        levelCounter.ShowNumbers(() => Numbers.OutOf(info.currentIndex + 1, info.container.NumberOfLevels));
        // The portrait is that of the highest-ranked unit, the first one on a tie. The level must
        // have at least one unit.
        champion.Sprite = MasterManager.AnimalsContainer.GetAnimalPortrait(currentLevel.levelUnits.MaxBy(unit => unit.unitRank)!.unitID);

        var rewards = currentLevel.CurrencyRewards;
        // Coins add the level's base reward to the listed one and stay visible at 0, while gems
        // and diamonds hide at 0.
        coinReward.Value = rewards[(int)Currency.Coins] + currentLevel.ActualBaseCoinReward;
        gemReward.Shown(rewards[(int)Currency.Gems] > 0).Value = rewards[(int)Currency.Gems];
        diamondReward.Shown(rewards[(int)Currency.Diamonds] > 0).Value = rewards[(int)Currency.Diamonds];

        lockedContainer.Active = !info.Unlocked;
        adHandler.Enabled = info.OutOfEnergy;
        // The |= can switch the button on but not off: with no tries left it keeps the state it
        // had.
        buttonComponent.Interactable |= !info.OutOfEnergy;
        // Runs after levelCounter is written, because the ad's label may copy that text.
        UpdateEnergy();
        ShowTimer();
        backgroundDarken.Active = !info.Unlocked || info.OutOfEnergy;
    }

    public void UpdateEnergy()
    {
        var info = currentChallenge;
        energyContainer.Active = info.Unlocked;
        (energyIcon.Active, buttonEnergy.Active, buttonAd.Active) = (!info.OutOfEnergy, !info.OutOfEnergy, info.OutOfEnergy);
        // With 3 tries in total and 1 used, the counter is given 2.
        energyCounterLoc.SetNewLocID(info.OutOfEnergy ? LocIDs.WatchAd : LocIDs.AttemptsRemaining, info.TotalTries - info.timesAttempted);
        buttonComponent.Toned(info.OutOfEnergy ? Tone.Special : Tone.Go);
        if (ABTestingManager.UseOldChallengeSystem)
            levelCounterAd.SetNewLocID(LocIDs.Level_And_Number, levelCounter.Text);
        else
            levelCounterAd.SetNewLocID(
                IsLastWait ? LocIDs.Challenge_GetAccessNow : LocIDs.Challenge_SpeedUp, Global.challengeSpeedUpAmount);
    }

    public void AttackButton()
    {
        if (!currentChallenge.OutOfEnergy)
        {
            PlayLevel();
            return;
        }

        // What the ad pays depends on the test group: the old system starts the level at once, the
        // other moves the reset time closer.
        AdManager.ShowRewarded(
            IsLastWait ? "challenge_skip_final" : "challenge_skip_timer",
            ABTestingManager.UseOldChallengeSystem ? PlayLevel : PushForwardRefreshTimer);
    }

    public void PlayLevel()
    {
        if (currentChallenge.Unlocked)
            BattleRoads.ToChallengeSetUp(currentLevel);
    }

    public void PushForwardRefreshTimer()
    {
        currentChallenge.FastForwardResetTime(Global.challengeSpeedUpAmount);
        Refresh();
        timerObject.Punch();
        Audio.Play("UI_Reward");
    }

    /// <summary>Follows the clock. The tries return, and the ad's offer changes, without the player having to leave the screen.</summary>
    public void Tick()
    {
        // Rounding up makes 9.2 and 9.9 seconds both 10, so a refresh comes at most once for each
        // second shown. When the wait reaches 0, that last refresh hides the timer, which stops
        // further ones from here.
        if (timerObject.Active && (int)MathF.Ceiling(secondsUntilRefresh) != secondsInt)
            Refresh();
    }

    void ShowTimer()
    {
        secondsInt = (int)MathF.Ceiling(secondsUntilRefresh);
        timerObject.Active = currentChallenge.Unlocked && secondsInt > 0;
        refreshIn.Text = Global.TimeFormattedString(secondsInt);
    }
}
