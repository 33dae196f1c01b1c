using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_StageSelect
{
    Widget tileParent = null!, previousButton = null!, nextButton = null!;
    ScrollSnap scrollController = null!;
    Image backgroundImage = null!;

    protected override IWidget Behind() =>
        Box(Backdrop(), backgroundImage = new Widget("Scenery").Fill().Bleed().Floating().Add(new Image { KeepsAspect = false })).Fill();

    protected override IWidget Layout()
    {
        var carousel = HorizontalScroll(tileParent = Row().Gap(-40)).Fill().Bleed().Margin(top: UI_CurrencyPanel.Height).Named("stages");
        scrollController = carousel.Widget.Add(new ScrollSnap(carousel) { unfocusedElementMinScale = 0.8f, snapTime = 0.35f });
        return Box(
            carousel,
            BackButton(ReturnToMenu).At(Anchor.TopLeft, Space, -Space / 2),
            previousButton = RoundButton(Icons.Previous, Tone.Neutral, () => Turn(-1)).Size(112).At(Anchor.Left, 12).Named("previousStage"),
            nextButton = RoundButton(Icons.Next, Tone.Neutral, () => Turn(+1)).Size(112).At(Anchor.Right, -12).Named("nextStage")).Fill();
    }
}
