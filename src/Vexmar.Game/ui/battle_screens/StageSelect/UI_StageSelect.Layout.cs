/*
 * Builds the stage screen's widgets and fills in the fields that the rest of the class works on.
 * The tiles made here wait in a queue, one more than MaxiumLevelStorage, and the pool set up in
 * OnCreate takes from it before making its own.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_StageSelect
{
    /// <summary>The pictures are landscapes: a tall window shows their middle, a wide one all of them.</summary>
    const float SceneryOverhang = 1300;

    Widget tileParent = null!, previousButton = null!, nextButton = null!;
    ScrollSnap scrollController = null!;
    Image backgroundImage = null!;

    protected override IWidget Behind()
    {
        // The negative side margin carries the picture past the left and right edges; its sprite
        // comes later, from UpdateBackground.
        backgroundImage = Picture(null).Fill().Margin(-SceneryOverhang, 0).Floating();
        backgroundImage.KeepsAspect = false;
        return Box(Backdrop(), backgroundImage).Fill();
    }

    protected override IWidget Layout()
    {
        var carousel = HorizontalScroll(tileParent = Row().Gap(-40)).Fill().Bleed().Margin(top: UI_CurrencyPanel.Height).Named("stages");
        scrollController = carousel.Widget.Add(new ScrollSnap(carousel) { unfocusedElementMinScale = 0.8f, snapTime = 0.35f });

        // The carousel always shows the stages of the campaign's window.
        for (var i = 0; i <= LevelList.Shipped.MaxiumLevelStorage; i++)
            tilesMadeAhead.Enqueue(StageSelectTile.Create().Widget);
        // UpdateBackground switches an arrow off when no stage lies on its side.
        return Box(
            carousel,
            BackButton(ReturnToMenu).At(Anchor.TopLeft, Space, -Space / 2),
            previousButton = RoundButton(Icons.Previous, Tone.Neutral, () => Turn(-1)).Size(112).At(Anchor.Left, 12).Named("previousStage"),
            nextButton = RoundButton(Icons.Next, Tone.Neutral, () => Turn(+1)).Size(112).At(Anchor.Right, -12).Named("nextStage")).Fill();
    }
}
