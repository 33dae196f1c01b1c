/*
 * Runs the lucky wheel from the button to the payout. Both spin buttons lead to SpinWheel, which
 * draws the prize and counts the spin before anything moves; Turn then merely plays the animation
 * towards that result, and AwardItem pays. The field prize doubles as the lock: while it is set,
 * no other spin can start and the screen cannot be closed. RefreshDisplay derives the buttons,
 * ticks and countdown from this state and has to run after each change to it.
 */
using Vexmar.Game;

namespace Vantor;

/// <summary>The lucky wheel: a few spins a day, each for an ad, and a player's very first for nothing.</summary>
public sealed partial class UI_SpinWheel()
    : ScreenScript(
        new Panel(PanelID.SpinWheel) { addToNavigationHistory = false, allowAndroidBackButton = false, isModal = true },
        Entrance.Pop)
{
    const string FreeSpinKey = "Has_Seen_Spin_Wheel_FTUE";

    /// <summary>Seconds for which the wheel rests on its prize before the prize covers it.</summary>
    const float Linger = 0.6f;

    readonly SpinWheelData spinWheelData = SpinWheelData.Shipped;

    /// <summary>What the running spin will pay.</summary>
    SpinWheelReward? prize;

    // The countdown value last written, so the text is rebuilt only when the second changes; -1
    // stands for none yet.
    int shownSeconds = -1;

    public static int totalSpins => Rewards.SpinWheelSpins;

    public static bool CanSpin => Rewards.CanSpinWheel;

    static RewardsManager Rewards => MasterManager.RewardsManager;

    static bool hasSeenFTUE => ExtendedPrefs.GetInt(FreeSpinKey) == 1;

    float spinTime => spinWheelData.spinCurve.EndTime;

    float slotSize => 360f / spinWheelData.CurrencyItems.Length;

    // The prize is checked here to avoid showing an ad for nothing, and again in SpinWheel, which
    // runs only when the ad calls back.
    public void ButtonEvent_SpinWheel()
    {
        if (prize is not null)
            Log.Info("Already spinning the spin wheel");
        else if (CanSpin)
            AdManager.ShowRewarded("SpinWheel", SpinWheel);
    }

    public void ButtonEvent_SpinWheelFree()
    {
        if (!CanSpin || hasSeenFTUE)
            return;

        // Marked as used before the spin starts, so the refresh inside SpinWheel already sees it.
        ExtendedPrefs.SetInt(FreeSpinKey, 1);
        SpinWheel();
    }

    // Draws a number between 0 and the sum of all chances, so the chances are relative weights and
    // need not add up to 100: weights 1, 1 and 2 draw from 0 to 4.
    public SpinWheelReward SelectRandomItem(out int index) =>
        spinWheelData.CurrencyItems[index = spinWheelData.IndexAt(Rng.Range(0f, spinWheelData.CurrencyItems.Sum(item => item.Chance)))];

    // The three conditions exclude each other and cover every case, so exactly one spin button is
    // active. The countdown needs an idle wheel without spins left, and the close button goes away
    // during a spin.
    public void RefreshDisplay()
    {
        var isIdle = prize is null;
        spinButtonAd.Active = isIdle && CanSpin && hasSeenFTUE;
        spinButtonFree.Active = isIdle && CanSpin && !hasSeenFTUE;
        spinButtonAdInactive.Active = !isIdle || !CanSpin;
        (countdown.Active, closeButton.Active) = (isIdle && !CanSpin, isIdle);
        foreach (var (wedge, reward) in wedges.Zip(spinWheelData.CurrencyItems))
            wedge.Initialise(reward);
        foreach (var (spin, tick) in tickImages.Index())
            tick.Sprite = spin < totalSpins ? Icons.Tick : null;
    }

    protected override void OnPreEnable() => RefreshDisplay();

    /// <summary>The spin has been saved as used, so its prize must be in the save too.</summary>
    protected override void OnQuit() => AwardItem();

    protected override void OnUpdate()
    {
        // The panel turns off the usual back handling, so it is done here and held back until the
        // prize is paid.
        if (BackPressed() && prize is null)
            Close();
        if (!countdown.Active)
            return;

        Rewards.UpdateSpinWheel();
        // When a spin becomes available, the refresh hides the countdown, and later frames stop at
        // the check above.
        if (CanSpin)
            RefreshDisplay();
        else if (Rewards.GetTimeRemainingSpinWheel() is var seconds && seconds != shownSeconds)
            remainingTimeText.SetSubstituteStrings(Global.TimeFormattedString(shownSeconds = seconds));
    }

    static void Close() => PanelManager.DisablePanel(PanelID.SpinWheel);

    void SpinWheel()
    {
        if (prize is not null)
            return;

        // Set before RefreshDisplay, which would otherwise leave the buttons active during the
        // spin.
        prize = SelectRandomItem(out var index);
        Rewards.IncrementSpinWheelSpins();
        RefreshDisplay();
        Audio.Play("UI_SpinningWheel");
        StartRoutine(Turn(index));
    }

    // Starts from the wheel's present angle without its full turns: after 1912.5 degrees that is
    // 112.5. For the wheel to stop on the prize, the curve must end at 1 and rotations must be a
    // whole number. The last step can evaluate the curve slightly past its end time.
    IEnumerator Turn(int index)
    {
        var (start, stop) = (-wheelTransform.Angle % 360, AngleOf(index) + 360 * spinWheelData.rotations);
        for (var time = 0f; time < spinTime;)
        {
            yield return null;
            time += GameTime.Delta;
            Pose(float.Lerp(start, stop, spinWheelData.spinCurve.Evaluate(time)));
        }

        wedges[index].Punch(0.35f);
        confetti.Throw();
        yield return Wait.Seconds(Linger);
        AwardItem();
    }

    /// <summary>How far the wheel turns clockwise to bring a wedge under the pointer.</summary>
    float AngleOf(int wedge) => slotSize * (wedge - 0.5f);

    // Called at the end of Turn and also when the game quits. Clearing the prize before paying
    // makes a second call do nothing, and saving straight after paying keeps the reward together
    // with the spin already counted.
    void AwardItem()
    {
        if (prize is not { } won)
            return;

        prize = null;
        Rewards.GetSpinWheelReward(won);
        MasterManager.SaveManager.SaveToPrefs();
        RefreshDisplay();
    }
}
