/*
 * Draws the idle chest with its fill bar, two amounts and two hourly rates, for the idle rewards
 * screen and for the popup about a full chest. Show copies the current figures out of
 * RewardsManager. Nothing here refreshes by itself, so the owner must call Show whenever it opens.
 * ShowTripled and Pour are effects on top of those figures and grant nothing, since the claim is
 * made by the owner.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>What the idle chest holds, and how fast it fills.</summary>
public sealed class IdleCoffers : IWidget
{
    readonly UILocLabelBase coinsRate = Caption(LocIDs.PerHour, 0), gemsRate = Caption(LocIDs.PerHour, 0);
    readonly AmountView coinsAmount = Amount(Icons.Coin, size: 72), gemsAmount = Amount(Icons.Gem, size: 72);
    readonly UILocLabelBase fillText = Caption(LocIDs.Menu_Chest_Filling);
    /// <summary>
    /// Assigned in the middle of the constructor's layout expression. The other fields are ready by
    /// then because their initialisers run first.
    /// </summary>
    readonly Slider fill;
    readonly ConfettiBurst confetti = Confetti();
    readonly Widget light = Rays(700);

    public IdleCoffers() =>
        Widget = Column(
            Box(light, confetti, Icon(Icons.CoinChest, 340).Bobbing(8, 2.2f)),
            fill = ProgressBar(Tone.Buy, fillText),
            Row(Coffer(coinsAmount, coinsRate), Coffer(gemsAmount, gemsRate)).Gap(Space).FillWidth()).Gap(Space).FillWidth();

    public Widget Widget { get; }

    static RewardsManager Rewards => MasterManager.RewardsManager;

    public void Show()
    {
        coinsRate.SetSubstituteStrings(Rewards.CurrentIdleCoinRate);
        gemsRate.SetSubstituteStrings(Rewards.CurrentIdleGemRate);
        (coinsAmount.Value, gemsAmount.Value) = (Rewards.CurrentIdleCoinCoffiers, Rewards.CurrentIdleGemCoffiers);
        (fill.Fraction, light.Active) = (Rewards.IdleProgress, Rewards.IdleChestAtCapacity);
        fillText.SetNewLocID(Rewards.IdleChestAtCapacity ? LocIDs.Idle_Chest_Full : LocIDs.Menu_Chest_Filling);
    }

    /// <summary>
    /// Only the coins are multiplied. The gems stay at the amount that Show gave them.
    /// </summary>
    public void ShowTripled()
    {
        coinsAmount.CountTo(RewardsManager.IdleAdMultiplier * Rewards.CurrentIdleCoinCoffiers, seconds: 1);
        confetti.Throw(0.5f);
        Audio.Play("UI_TripleReward");
    }

    /// <summary>Sends what it shows up to the currency bar.</summary>
    public void Pour()
    {
        var bar = MasterManager.UIManager.currencyPanel;
        // Flies one icon per coin on display, up to a limit: 7 coins send 7 icons, 500 send 12.
        // Gems stop at 5.
        Motions.FlyIcons(Icons.Coin, coinsAmount.Icon.Widget.ScreenPosition, bar.coinText.Icon, (int)Math.Min(coinsAmount.Value, 12));
        Motions.FlyIcons(Icons.Gem, gemsAmount.Icon.Widget.ScreenPosition, bar.gemsText.Icon, (int)Math.Min(gemsAmount.Value, 5));
    }

    static Image Coffer(AmountView amount, UILocLabelBase rate) =>
        Inset(Column(amount, rate.Coloured(Palette.Quiet).OneLine()).Gap(6)).Grow();
}
