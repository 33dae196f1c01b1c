/*
 * Accumulates coins and gems over time in two saved coffers, up to a capacity measured in hours of
 * the current rate. InitialiseIdleChest sets the rates and the starting time. Each UpdateIdleChest
 * then refreshes the rates, adds the earnings since lastIdleIncrement and moves that time forward,
 * so that no minute is counted twice. ClaimIdleChest pays the coffers out and empties them.
 */
using Vantor;

namespace Vexmar.Game;

// The idle chest fills by the server's clock, so setting the device's forward earns nothing.
public sealed partial class RewardsManager
{
    /// <summary>What watching an ad multiplies the coins by.</summary>
    public const int IdleAdMultiplier = 3;

    /// <summary>Per hour: the first rate, and what is added every <see cref="levelIncrement"/> levels.</summary>
    public required int baseIdleCoinAmount, coinIdleSectionIncrease, baseIdleGemAmount, gemIdleSectionIncrease;

    /// <summary>
    /// Zero switches the growth off, leaving the base rates.
    /// </summary>
    public required int levelIncrement;

    /// <summary>In hours.</summary>
    public required int idleChestCapacity;

    /// <summary>
    /// The minute up to which earnings are already in the coffers. CountIdleTimeFrom changes it
    /// together with its saved copy.
    /// </summary>
    DateTime lastIdleIncrement;

    public int CurrentIdleCoinRate { get; private set; }

    public int CurrentIdleGemRate { get; private set; }

    public int CurrentIdleCoinCoffiers
    {
        get => Save.GetInt(SavedInts.CurrentCoinCoffiers);
        private set => Save.SetInt(SavedInts.CurrentCoinCoffiers, value, saveImmediately: true);
    }

    public int CurrentIdleGemCoffiers
    {
        get => Save.GetInt(SavedInts.CurrentGemCoffiers);
        private set => Save.SetInt(SavedInts.CurrentGemCoffiers, value, saveImmediately: true);
    }

    /// <summary>
    /// The floor of 1 keeps an empty chest from counting as full when the coin rate, and so the
    /// capacity, is 0. In IdleProgress it prevents a division by zero.
    /// </summary>
    public bool IdleChestAtCapacity => CurrentIdleCoinCoffiers >= Math.Max(IdleCoinCapacity, 1);

    public float IdleProgress => (float)CurrentIdleCoinCoffiers / Math.Max(IdleCoinCapacity, 1);

    int IdleCoinCapacity => idleChestCapacity * CurrentIdleCoinRate;

    public int GetIdleTimeRemaining() => WholeSeconds(lastIdleIncrement.AddHours(idleChestCapacity) - App.UtcNow);

    public void UpdateIdleChestRates()
    {
        // Integer division, so the rate rises in jumps: with an increment of 10, level index 37
        // gives 3 steps. While TOLOn is set, steps are ignored and the TOL amounts are the whole
        // rate.
        var steps = levelIncrement == 0 ? 0 : MasterManager.LevelManager.GetCurrentCampaignLevel().levelIndex / levelIncrement;
        (CurrentIdleCoinRate, CurrentIdleGemRate) = ABTestingManager.TOLOn
            ? (addedIdleCoinsTOL, addedIdleGemsTOL)
            : (baseIdleCoinAmount + coinIdleSectionIncrease * steps, baseIdleGemAmount + gemIdleSectionIncrease * steps);
    }

    /// <summary>Adds what the whole minutes since the last call have earned. Fractions of a coin or gem are dropped.</summary>
    public void UpdateIdleChest()
    {
        // Cutting to the minute loses no time: the spare seconds fall into the next minute's
        // count. A repeat call within the same minute returns below.
        var now = ToTheMinute(PlayFabManager.ServerTime);
        if (!PlayFabManager.IsConnected || !PlayFabManager.HasServerTime || now == lastIdleIncrement)
            return;

        // The rates must be current before filling; the whole elapsed time is paid at the new
        // rate.
        UpdateIdleChestRates();

        // A clock set back makes the time since the last count negative, which earns nothing rather than taking the coins back.
        var minutes = Math.Max(Math.Truncate((now - lastIdleIncrement).TotalMinutes), 0);
        // With 10 coins inside, 90 minutes at 25 an hour give 10 + 37.5, stored as 47. The clamp
        // also trims a coffer that exceeds the capacity at a lowered rate.
        CurrentIdleCoinCoffiers = Filled(CurrentIdleCoinCoffiers, CurrentIdleCoinRate);
        CurrentIdleGemCoffiers = Filled(CurrentIdleGemCoffiers, CurrentIdleGemRate);
        // Runs after a backward jump too, so counting resumes from the earlier time instead of
        // stalling until the clock catches up.
        CountIdleTimeFrom(now);

        int Filled(int coffer, int rate) => (int)Math.Clamp(coffer + minutes * rate / TimeSpan.MinutesPerHour, 0, idleChestCapacity * rate);
    }

    public void ClaimIdleChest(bool addMultiplier)
    {
        // The multiplier applies to coins alone. The amounts are copied first because the coffers
        // are emptied at the end.
        var (coins, gems) = (CurrentIdleCoinCoffiers * (addMultiplier ? IdleAdMultiplier : 1), CurrentIdleGemCoffiers);
        if (coins <= 0 && gems <= 0)
            return;

        Inventory.AddToCurrencies(coins, Currency.Coins, CurrencyPlacement.idleChest);
        Inventory.AddToCurrencies(gems, Currency.Gems, CurrencyPlacement.idleChest);
        // The mission counts the coins after the multiplier.
        MasterManager.MissionManager.AddToMissionProgress(Missions.CoinsFromIdle, coins);
        Audio.Play("UI_MMChestCollect");
        AnalyticsManager.SendDDNAEvent(
            "idleClaimed",
            rewardItems: new() { ["Coins"] = $"Currency:GRIND:{coins}", ["Gems"] = $"Currency:PREMIUM:{gems}" },
            parameters: new() { ["idlePercentageFull"] = (float)coins / Math.Max(IdleCoinCapacity, 1) });
        CurrentIdleCoinCoffiers = CurrentIdleGemCoffiers = 0;
    }

    /// <summary>
    /// Turns 10:15:42 into 10:15:00.
    /// </summary>
    static DateTime ToTheMinute(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerMinute));

    void CountIdleTimeFrom(DateTime time) =>
        Save.SetString(SavedStrings.PreviousIdleTimer, TimeUtils.SerialiseDateTime(lastIdleIncrement = time), saveImmediately: true);

    void InitialiseIdleChest()
    {
        UpdateIdleChestRates();
        // Without a readable saved time, counting starts at the present minute, so a new save has
        // no past hours to collect.
        if (!TimeUtils.TryParseDateTime(Save.GetString(SavedStrings.PreviousIdleTimer), out lastIdleIncrement))
            CountIdleTimeFrom(ToTheMinute(App.UtcNow));
        Notifier.Define(NotifierConditions.IdleFull, _ => IdleChestAtCapacity);
    }
}
