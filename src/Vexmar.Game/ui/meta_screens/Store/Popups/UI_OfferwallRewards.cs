/*
 * Shows how many gems are waiting in the offerwall queue. Each opening reads the queue anew
 * through UpdateInfo, and with nothing in it the popup cancels itself at once. Going back presses
 * the claim button, so there is no way to leave that skips what the button does.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Tells of gems that an offer has earned.</summary>
public sealed class UI_OfferwallRewards() : PopupScript(PopupIDs.OfferwallRewards)
{
    readonly AmountView gemsAmount = Reward(Icons.GemSack, side: 340, write: Numbers.Times);
    Button claimButton = null!;

    public void WhenEnabled()
    {
        UpdateInfo(0);
        // Tests the value just read, so UpdateInfo has to come first.
        if (gemsAmount.Value <= 0)
            Popup.DefaultCancelled();
    }

    public void UpdateInfo(int newValue) => gemsAmount.Value = MasterManager.RewardsManager.OfferwallRewardsQueue;

    protected override void OnOpening() => WhenEnabled();

    protected override void OnBack() => claimButton.OnPointerClick();

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.FreeGems), close: null,
            Box(Rays(520), gemsAmount.PopsIn(0.15f)).Margin(0, Space),
            Note(LocIDs.Offerwall_Delay),
            claimButton = Choice(LocIDs.Claim, Tone.Go).Width(440));
}
