/*
 * Offers a player coin packs, or explains how gems are earned. Layout builds both bodies in one
 * dialog, and SetInfo, called for each currency asked for, shows the one that fits and sets the
 * title. The shimmer sound starts on opening and is stopped when the popup is disabled.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Opens when the player is short of coins or gems: the store's coin offers, or how gems are earned.</summary>
public sealed class UI_MiniStore() : PopupScript(PopupIDs.MiniStore)
{
    const string Shimmer = "UI_ChestShimmer";

    UILocLabelBase Title = null!;
    Widget coinsParent = null!, gemsParent = null!;
    bool initialized;

    public void SetInfo(Currency currency)
    {
        // The packs come from the store screen on the first call only; adding them on each call
        // would pile up duplicates in the row.
        if (!initialized)
            coinsParent.With(MasterManager.UIManager.storeScreen.GetCurrencyPacksInfo(Currency.Coins));
        initialized = true;

        (coinsParent.Active, gemsParent.Active) = (currency == Currency.Coins, currency == Currency.Gems);
        // Any currency but gems gets the coin title.
        Title.SetNewLocID(currency == Currency.Gems ? LocIDs.Store_NoGems : LocIDs.Store_NoCoins);
        Audio.Play("SFX_FriendlyDeath3");
    }

    public void WhenDisabled() => Audio.Stop(Shimmer);

    protected override IWidget Layout() =>
        DialogFrame(Title = Theme.Title(LocIDs.Store_NoCoins), Close,
            coinsParent = Row().Gap(12).FillWidth(),
            gemsParent = Column(
                Box(Rays(520), Icon(Icons.GemChest, 260).Bobbing(6, 2.4f)).Height(290),
                Body(LocIDs.Ministore_EarnGems).FontSize(48),
                Inset(Row(Icon(Icons.Boss, 130), Icon(Icons.Missions, 130), Icon(Icons.Trophy, 130)).Gap(70)).FillWidth(),
                Button(LocIDs.Confirm_Ok, Tone.Go, Close).Width(440)).Gap(Space).FillWidth());

    protected override void OnOpening()
    {
        // Keeps a second shimmer from starting over one that still plays.
        if (!Audio.IsPlaying(Shimmer))
            Audio.Play(Shimmer);
    }

    // However it was closed.
    protected override void OnDisable()
    {
        // Until SetInfo has run once, being disabled leaves the sound alone.
        if (initialized)
            WhenDisabled();
    }
}
