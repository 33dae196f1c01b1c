/*
 * Tells the player which coins and chests were paid as compensation, and pays nothing itself.
 * Layout builds both rewards without numbers, and OnOpening reads the numbers from RewardsManager.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>An apology, with what was paid to make up for the fault.</summary>
public sealed class UI_ErrorCompensation() : PopupScript(PopupIDs.ErrorCompensation)
{
    readonly AmountView coinsAmount = Reward(Icons.CoinSack, side: 250, write: Numbers.Times);
    readonly AmountView chestsAmount = Reward(Icons.Of(ChestTypes.EpicChest), side: 250, write: Numbers.Times);

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.Compensation_Header), close: null,
            Body(LocIDs.Compensation_Body),
            Row(Box(Rays(420), coinsAmount).PopsIn(0.1f), Box(Rays(420), chestsAmount).PopsIn(0.2f)).Gap(110).Margin(0, Space),
            Choice(LocIDs.Collect, Tone.Go).Width(440));

    /// <summary>
    /// The main menu calls GiveErrorCompensation before it queues this popup, so the amounts given
    /// are already settled when they are read here.
    /// </summary>
    protected override void OnOpening() =>
        (coinsAmount.Value, chestsAmount.Value) =
            (MasterManager.RewardsManager.GetCompensationCoinsGiven(), MasterManager.RewardsManager.GetCompensationChestsGiven());
}
