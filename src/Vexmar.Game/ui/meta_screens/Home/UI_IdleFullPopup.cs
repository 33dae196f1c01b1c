/*
 * Shows the coffers with a button to collect and one to triple the coins by watching an ad. The
 * ad, the claim and the flag between them belong to UI_IdleRewards.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Greets a player whose idle chest has filled up.</summary>
public sealed class UI_IdleFullPopup() : PopupScript(PopupIDs.IdleRewards)
{
    readonly IdleCoffers coffers = new();
    Button triple = null!, collect = null!;

    protected override IWidget Layout()
    {
        collect = Choice(LocIDs.Collect, Tone.Go).Grow();
        // Handlers run in the order they are added, so the icons set off before the claim is made.
        collect.Clicked += coffers.Pour;
        collect.Clicked += UI_IdleRewards.ClaimRewardsHeadless;
        triple = AdButton(LocIDs.Reward_Triple, () => UI_IdleRewards.WatchAd(ShowTripled)).Grow();
        return DialogFrame(Title(LocIDs.Idle_Chest), close: null, coffers, Row(triple, collect).Gap(Space).FillWidth());
    }

    protected override void OnOpening()
    {
        coffers.Show();
        triple.Shown(true);
        // An ad watched earlier still counts until a claim is made, so the tripled amount is shown
        // again without a second offer.
        if (UI_IdleRewards.hasSeenVideoAd)
            ShowTripled();
    }

    void ShowTripled()
    {
        triple.Hidden();
        coffers.ShowTripled();
    }
}
