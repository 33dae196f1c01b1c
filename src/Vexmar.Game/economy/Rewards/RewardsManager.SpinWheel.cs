/*
 * Limits the wheel to a fixed number of spins in a cycle and pays out the wedge that was landed
 * on. The count lives in the save and the deadline both there and in a field, which
 * InitialiseSpinWheel loads. IncrementSpinWheelSpins counts a spin and UpdateSpinWheel resets the
 * count; GetSpinWheelReward only pays, so counting the spin is left to its caller.
 */
using Vantor;

namespace Vexmar.Game;

// The wheel's cycle starts with its first spin, and ends once all are used and a day has passed.
public sealed partial class RewardsManager
{
    public const int spinWheelSpinsPerDay = 3;

    static readonly TimeSpan SpinWheelCycle = TimeSpan.FromDays(1);

    DateTime spinWheelRefreshTime;

    public int SpinWheelSpins => Save.GetInt(SavedInts.SpinWheelSpinsToday);

    public bool CanSpinWheel => SpinWheelSpins < spinWheelSpinsPerDay;

    public void IncrementSpinWheelSpins()
    {
        // Has to be tested before the count goes up: only the step from 0 to 1 starts the day, and
        // later spins leave the deadline alone.
        if (SpinWheelSpins == 0)
            SetSpinWheelRefreshTime();
        SetSpinsWheelSpins(SpinWheelSpins + 1);
    }

    public void SetSpinWheelRefreshTime() => SetSpinWheelRefreshTime(App.LocalNow + SpinWheelCycle);

    /// <summary>
    /// The notifiers are refreshed last because SpinWheelReady is worked out from this saved count.
    /// </summary>
    public void SetSpinsWheelSpins(int spins)
    {
        Save.SetInt(SavedInts.SpinWheelSpinsToday, spins);
        Save.SaveToPrefs();
        Notifier.UpdateNotifiers();
    }

    public void UpdateSpinWheel()
    {
        // Both must hold. A player who has used 2 of the 3 spins still has 2 counted after a week,
        // and the next spin does not move the deadline.
        if (!CanSpinWheel && GetTimeRemainingSpinWheel() == 0)
            SetSpinsWheelSpins(0);
    }

    /// <summary>
    /// A deadline in the past gives 0 rather than a negative number, which is what UpdateSpinWheel
    /// tests for. Fractions are cut off, so 0.9 seconds also reads as 0.
    /// </summary>
    public int GetTimeRemainingSpinWheel() =>
        WholeSeconds(Deadline.Within(spinWheelRefreshTime, SpinWheelCycle, App.LocalNow, SetSpinWheelRefreshTime) - App.LocalNow);

    public void GetSpinWheelReward(SpinWheelReward wedge)
    {
        // Only the chosen branch runs, so an animal wedge may leave CurrencyAmounts empty, which
        // CurrencyAmount could not index. A rank of 0 is raised to 1.
        var received = wedge.RewardType == SpinWheelReward.SpinWheelRewardType.Animal
            ? GivePrizeAnimal(
                Catalogue.GetUnlockedAnimalOfRarity(wedge.AnimalRarity, includeStoreOnly: true),
                Math.Clamp(wedge.AnimalRank, 1, Global.maxRank))
            : GiveMoney(wedge.CurrencyType, wedge.CurrencyAmount);
        AnalyticsManager.SendDDNAEvent(
            "spinWheelReward", "TRADE", received, new() { ["RewardedAdWatch"] = "RV:REWARDED_VIDEO:1" }, parameters: []);

        Dictionary<string, string> GiveMoney(Currency currency, int amount)
        {
            Inventory.AddToCurrencies(amount, currency, CurrencyPlacement.spinWheel, "UI_TripleReward");
            ShowRewardsPopup(currency == Currency.Coins ? LevelRewards.Coins : LevelRewards.Gems, amount);
            return StoreOffer.Money(currency == Currency.Coins ? Currency.Coins : Currency.Gems, amount);
        }
    }

    /// <summary>Gives back what was received, as analytics write it.</summary>
    Dictionary<string, string> GivePrizeAnimal(int id, int rank)
    {
        // An unknown id yields an empty dictionary, not null, so the caller can still send its
        // event.
        if (Catalogue.FindAnimal(id) is not { } unit)
        {
            Logger.DebugLog(this, $"Animal with unit id {id} does not exist. Skipping reward.");
            return [];
        }

        GiveCard(id, rank);
        Audio.Play("UI_In2");
        return new() { [$"{unit.animalEnum}".ToLowerInvariant()] = "Animal:Animal:1" };
    }

    /// <summary>
    /// Sets the field and the saved text in one step, so that the two agree after a restart.
    /// </summary>
    void SetSpinWheelRefreshTime(DateTime time) => WriteLocalTime(SavedStrings.SpinWheelRefreshTime, spinWheelRefreshTime = time);

    void InitialiseSpinWheel()
    {
        spinWheelRefreshTime = ReadLocalTime(SavedStrings.SpinWheelRefreshTime);
        Notifier.Define(NotifierConditions.SpinWheelReady, _ => CanSpinWheel);
    }
}
