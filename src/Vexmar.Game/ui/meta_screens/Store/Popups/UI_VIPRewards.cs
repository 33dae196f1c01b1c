/*
 * Shows the coins and gems of a VIP gift and lets the player claim them. WhenEnabled copies both
 * amounts from the store's data each time the popup opens, and cancels it when the rewards manager
 * says the gift is not due. Layout stores the claim button that OnBack presses, so it must have
 * run before Escape is handled.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The daily gift. Whoever queues it says what claiming does.</summary>
public sealed class UI_VIPRewards() : PopupScript(PopupIDs.VIPRewards)
{
    readonly AmountView coinsAmount = Reward(Icons.Coins, side: 260, write: Numbers.Times);
    readonly AmountView gemsAmount = Reward(Icons.Gems, side: 260, write: Numbers.Times);
    Button claimButton = null!;

    public void WhenEnabled()
    {
        (coinsAmount.Value, gemsAmount.Value) = (MasterManager.StoreInfo.coinsForVIP, MasterManager.StoreInfo.gemsForVIP);
        if (!MasterManager.RewardsManager.TimeToGetPremiumRewards())
            Popup.DefaultCancelled();
    }

    protected override void OnOpening() => WhenEnabled();

    /// <summary>A gift costs nothing, so Escape takes it too.</summary>
    protected override void OnBack() => claimButton.OnPointerClick();

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.VIP_Rewards), close: null,
            Box(Rays(420), Icon(Icons.Crown, 230).Bobbing(8, 2.2f)),
            Body(LocIDs.VIP_Subtext),
            Inset(Row(coinsAmount.PopsIn(0.2f), gemsAmount.PopsIn(0.35f)).Gap(3 * Space)).FillWidth(),
            Note(LocIDs.Footer_PopupVIP),
            claimButton = Choice(LocIDs.Claim, Tone.Go).Width(440).OnClick(Pour));

    /// <summary>
    /// Claiming flies an icon from each amount to its counter in the currency bar. No balance
    /// changes here, so the currency has to be granted by whatever handles the claim.
    /// </summary>
    void Pour()
    {
        var bar = MasterManager.UIManager.currencyPanel;
        Motions.FlyIcons(Icons.Coin, coinsAmount.Widget.ScreenPosition, bar.coinText.Icon);
        Motions.FlyIcons(Icons.Gem, gemsAmount.Widget.ScreenPosition, bar.gemsText.Icon);
    }
}
