using System.Globalization;

namespace Vexmar.Game;

// What a battle earns waits here until the player leaves its end-of-round screen, where it can still be tripled. It is saved as it
// grows, because the won level it belongs to is saved at once.
public sealed partial class InventoryManager
{
    readonly int[] rewardsThisRound = new int[NumberOfCurrenies];

    public void AddToRewardsThisRound(int amount, Currency currency, bool showRewards)
    {
        if (amount == 0)
            return;

        rewardsThisRound[(int)currency] += amount;
        KeepRewardsThisRound();
        PlayCurrencyGetSound(currency);
        if (showRewards)
            MasterManager.UIManager.uiHud.UpdateCoins();
    }

    public void TripleRewardsThisRound()
    {
        rewardsThisRound[(int)Currency.Coins] *= 3;
        KeepRewardsThisRound();
    }

    /// <summary>The amount as the end-of-round screens show it. A test group may be shown a fixed number of acorns.</summary>
    public int GetRewardsThisRound(Currency currency, bool isChallengeLevel = false)
    {
        var pending = rewardsThisRound[(int)currency];
        var isCampaignAcorns = currency == Currency.Diamonds && pending > 0 && !isChallengeLevel;
        return isCampaignAcorns && ABTestingManager.TOLAcornLevelReward is > 0 and var shown ? shown : pending;
    }

    /// <summary>Pays out all that is pending.</summary>
    public void EndRound()
    {
        if (!hasInitialised)
        {
            Logger.DebugLog(this, "InventoryManager has not been initialised from EndRound(), doing so now");
            Initialise();
        }

        var placement = MasterManager.BattleManager.LastLevelPlayed switch
        {
            { challengeLevel: not ChallengeLevel.None } => CurrencyPlacement.challengeLevel,
            { hasBoss: true } => CurrencyPlacement.bossBattle,
            _ => CurrencyPlacement.campaignLevel,
        };
        foreach (var currency in Enum.GetValues<Currency>())
        {
            AddToCurrencies(rewardsThisRound[(int)currency], currency, placement);
            rewardsThisRound[(int)currency] = 0;
        }

        KeepRewardsThisRound();

        if (MasterManager.Quitting || !RemoteSettingsManager.Initialised)
            return;

        if (RemoteSettingsManager.GetBool("SendLifetimeGemsEarnedEvent"))
            AnalyticsManager.SendLifetimeCurrencyEarnedPlacementsEvent(Currency.Gems);
        if (RemoteSettingsManager.GetBool("SendLifetimeCoinsEarnedEvent"))
            AnalyticsManager.SendLifetimeCurrencyEarnedPlacementsEvent(Currency.Coins);
    }

    /// <summary>A game that ended in a round without its quit, as in a crash, pays what the round had earned, as the quit would have.</summary>
    void PayTheRoundLeftUnpaid()
    {
        var left = Save.GetString(SavedStrings.RewardsThisRound).Split(',');
        foreach (var currency in Enum.GetValues<Currency>())
        {
            if (int.TryParse(left.ElementAtOrDefault((int)currency), CultureInfo.InvariantCulture, out var amount) && amount > 0)
                AddToCurrencies(amount, currency, CurrencyPlacement.campaignLevel, updateOnScreen: false);
        }

        KeepRewardsThisRound();
    }

    void KeepRewardsThisRound() =>
        Save.SetString(SavedStrings.RewardsThisRound, string.Join(',', rewardsThisRound), saveImmediately: true);
}
