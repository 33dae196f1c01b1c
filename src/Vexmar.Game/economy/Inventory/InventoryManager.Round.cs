namespace Vexmar.Game;

// What a battle earns waits here until the player leaves its end-of-round screen, where it can still be tripled.
public sealed partial class InventoryManager
{
    readonly int[] rewardsThisRound = new int[NumberOfCurrenies];

    public void AddToRewardsThisRound(int amount, Currency currency, bool showRewards)
    {
        if (amount == 0)
            return;

        rewardsThisRound[(int)currency] += amount;
        PlayCurrencyGetSound(currency);
        if (showRewards)
            MasterManager.UIManager.uiHud.UpdateCoins();
    }

    public void TripleRewardsThisRound() => rewardsThisRound[(int)Currency.Coins] *= 3;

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

        if (MasterManager.Quitting || !RemoteSettingsManager.Initialised)
            return;

        if (RemoteSettingsManager.GetBool("SendLifetimeGemsEarnedEvent"))
            AnalyticsManager.SendLifetimeCurrencyEarnedPlacementsEvent(Currency.Gems);
        if (RemoteSettingsManager.GetBool("SendLifetimeCoinsEarnedEvent"))
            AnalyticsManager.SendLifetimeCurrencyEarnedPlacementsEvent(Currency.Coins);
    }
}
