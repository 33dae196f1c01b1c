/*
 * Shows a reward's picture and amount with a small burst of confetti. The caller gives the amount
 * through SetQuantity, while the title and picture come from the request.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>An amount of something, with its picture.</summary>
public sealed class UI_PopupGenericReward() : PopupScript(PopupIDs.GenericReward)
{
    readonly UILocLabelBase amountLoc = Hero(LocIDs.None);
    readonly ConfettiBurst confetti = Confetti();
    /// <summary>
    /// Kept so that OnBack can press it, which makes the back key take the same path as a click.
    /// </summary>
    Button confirm = null!;

    public void SetQuantity(int amount) => amountLoc.SetTextDirectly(Numbers.Times(amount));

    protected override IWidget Layout() =>
        DialogFrame(RequestTitle(), close: null,
            Box(Rays(700), confetti, Box(RequestImage(320).Bobbing(8, 2)).PopsIn(0.1f)).Margin(top: 30),
            amountLoc.FontSize(110).PopsIn(0.2f),
            confirm = Choice(LocIDs.Confirm_Ok, Tone.Go).Width(440));

    protected override void OnOpening() => confetti.Throw(0.4f);

    // Closing it any other way would leave the reward unpaid.
    protected override void OnBack() => confirm.OnPointerClick();
}
