using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Collects the coins that the defending army has earned.</summary>
public sealed class UI_ArenaReward() : PopupScript(PopupIDs.ArenaReward)
{
    readonly AmountView quantityDisplay = Reward(Icons.CoinChest, side: 340, format: "x{0:N0}");
    readonly ConfettiBurst confetti = Confetti();
    readonly UILocLabelBase message = Body(LocIDs.None);
    Widget prize = null!, loading = null!;

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.Defense), close: null,
            Box(loading = LoadingState(), prize = Box(Rays(560), quantityDisplay.PopsIn()), confetti).Height(420),
            message.MinSize(0, 70),
            Choice(LocIDs.Collect, Tone.Go).Width(440));

    protected override void OnOpening()
    {
        Show(null);
        if (!PlayFabManager.IsConnected)
        {
            Show(0);
            return;
        }

        // The backend hands the coins over once, so they are granted as they arrive, whether or not this is still open.
        PlayFabManager.CollectPendingPlayerReward().OnComplete(coins =>
        {
            if (coins > 0)
                Grant(coins);
            if (!IsDestroyed)
                Show(coins);
        });
    }

    static void Grant(int coins)
    {
        var reward = new CurrencyReward { currency = Currency.Coins, amount = coins };
        MasterManager.RewardsManager.GiveExplicitReward(reward, out _, CurrencyPlacement.arenaRewards, showRewardMoment: false);
        MasterManager.SaveManager.SaveToPrefs();
        EventObserver.Raise(null, ApplicationEvent.UpdateNotifications);
    }

    /// <param name="coins">Null while the backend has not answered.</param>
    void Show(int? coins)
    {
        (loading.Active, prize.Active, quantityDisplay.Value) = (coins is null, coins is not null, 0);
        message.SetNewLocID(coins switch { null => LocIDs.None, > 0 => LocIDs.Arena_DefenceReward, _ => LocIDs.Arena_NoDefenceReward });
        if (coins is not > 0 || !Popup.IsActive)
            return;

        quantityDisplay.CountTo(coins.Value);
        confetti.Throw();
        Audio.Play("UI_Reward");
    }
}
