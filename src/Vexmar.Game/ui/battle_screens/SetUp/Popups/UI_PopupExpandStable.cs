/*
 * Shows the price and the number of places before and after the purchase, filled in on each
 * opening. The purchase itself is the callback in the popup's request, so this class takes no
 * gems. Declining also leads to the barracks list.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Offers more places in the barracks for gems.</summary>
public sealed class UI_PopupExpandStable() : PopupScript(PopupIDs.StableExpansion)
{
    AmountView stableExpandCostText = null!;
    UILocLabelBase stableExpandSlotsGivenText = null!;

    protected override IWidget Layout()
    {
        var buy = Choice(Button(LocIDs.Popup_Stable_Upgrade, stableExpandCostText = Amount(Icons.Gem), Tone.Go));
        var decline = Choice(LocIDs.LuckyFind_Later, Tone.Neutral).Height(184);
        // Added to what the choice does by itself, so the popup's own handling of a decline stays
        // in place.
        decline.Clicked += ClosePopup;
        return DialogFrame(RequestTitle(), close: null,
            Box(Rays(420), Icon(Icons.Barracks, 230).Bobbing(6, 2.4f)).Margin(0, 16),
            stableExpandSlotsGivenText = Heading(LocIDs.Popup_Stable_Increase, 0, 0).Coloured(Palette.Gold),
            RequestBody(),
            Row(decline.Grow(), buy.Grow()).Gap(Space).FillWidth());
    }

    protected override void OnOpening()
    {
        var (store, places) = (MasterManager.StoreInfo, UI_BarracksSize.Capacity);
        stableExpandCostText.Value = store.StableExpansionCost;
        // With 40 places and 10 on offer, the heading gets 40 and 50.
        stableExpandSlotsGivenText.SetSubstituteStrings(places, places + store.StableExpansionSlotsGiven);
    }

    // Whoever would rather merge than pay is taken to the cards.
    static void ClosePopup()
    {
        var screen = MasterManager.UIManager.battleFieldSetup;
        screen.UpdateStableSize();
        // ShowHideBarracks is a toggle, so without this test declining would close a list that is
        // already open.
        if (!screen.IsBarracksOpen)
            screen.ShowHideBarracks();
    }
}
