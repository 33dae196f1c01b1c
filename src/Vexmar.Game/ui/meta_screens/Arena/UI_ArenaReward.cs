using Vantor;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Collects the coins that the defending army has earned.</summary>
public sealed class UI_ArenaReward() : PopupScript(PopupIDs.ArenaReward)
{
    /// <summary>What this opening collected.</summary>
    readonly Dictionary<ExplicitRewardTypes, RewardBase> pendingRewards = [];

    readonly ConfettiBurst confetti = Confetti();
    readonly UILocLabelBase message = Body(LocIDs.None);
    RewardDisplayMapping[] rewardDisplays = [];

    /// <summary>True while the backend is asked what there is.</summary>
    public event Action<bool>? onLoadingRewards;

    protected override IWidget Layout()
    {
        var coins = Reward(Icons.CoinChest, side: 340, write: Numbers.Times);
        rewardDisplays = [new(ExplicitRewardTypes.Coins, new(Box(Rays(560), coins.PopsIn()), coins, showBasicQuantity: true))];
        var loading = LoadingState().Hidden();
        onLoadingRewards += isLoading => loading.Active = isLoading;
        return DialogFrame(Title(LocIDs.Defense), close: null,
            Box(rewardDisplays.Select(each => each.value.root).Prepend(loading).Append(confetti)).Height(420),
            message.MinSize(0, 70),
            Choice(LocIDs.Collect, Tone.Go).Width(440));
    }

    protected override void OnOpening()
    {
        pendingRewards.Clear();
        foreach (var display in rewardDisplays)
            display.value.root.Hidden();
        message.SetNewLocID(LocIDs.None);
        if (!PlayFabManager.IsConnected)
        {
            Show(new CurrencyReward { currency = Currency.Coins, amount = 0 });
            return;
        }

        onLoadingRewards?.Invoke(true);

        // The backend hands the coins over once, so they are granted as they arrive, whether or not this is still open.
        MasterManager.PvpManager.Ledger.Collect().OnComplete(coins =>
        {
            if (!IsDestroyed)
                Show(new CurrencyReward { currency = Currency.Coins, amount = coins ?? 0 });
        });
    }

    void Show(RewardBase collected)
    {
        pendingRewards[RewardBase.GetRewardType(collected)] = collected;
        foreach (var (type, display) in rewardDisplays.Select(each => (each.key, each.value)))
        {
            var quantity = pendingRewards.GetValueOrDefault(type)?.GetRewardQuantity();
            display.root.Active = quantity is not null;
            if (display.quantityDisplay is not { } label || quantity is not { } shown)
                continue;

            label.Label.Shown(shown > 1 || display.showBasicQuantity);
            label.Value = 0;
            if (Popup.IsActive)
                label.CountTo(shown);
        }

        var amount = collected.GetRewardQuantity();
        message.SetNewLocID(amount > 0 ? LocIDs.Arena_DefenceReward : LocIDs.Arena_NoDefenceReward);
        onLoadingRewards?.Invoke(false);
        if (amount > 0 && Popup.IsActive)
        {
            confetti.Throw();
            Audio.Play("UI_Reward");
        }
    }

    /// <param name="root">Shown while a reward of its type is pending.</param>
    /// <param name="quantityDisplay">How many.</param>
    /// <param name="showBasicQuantity">Shows the number even when it is one.</param>
    public readonly record struct RewardDisplay(Widget root, AmountView? quantityDisplay, bool showBasicQuantity);

    sealed class RewardDisplayMapping(ExplicitRewardTypes key, RewardDisplay value)
        : GenericMapping<ExplicitRewardTypes, RewardDisplay>(key, value);
}
