/*
 * Plays a 3.2-second loop in which one card is dragged onto another and the two become one of rank
 * 2. One Movement sets the whole picture from the elapsed time: the drag, the swap at 1.6 s, then
 * the slide to the middle. Dismissing closes the panel and reports the merging lesson as finished.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A hand drags one Boar onto another, over and over.</summary>
public sealed class UI_FTUEMerge() : LessonScreen(PanelID.MergeFtue, LocIDs.FTUE_MergeTips, LocIDs.FTUE_MergeThem)
{
    /// <summary>
    /// Apart is each card's distance from the middle, so the drag covers 420.
    /// </summary>
    const float Apart = 210, Period = 3.2f;

    /// <summary>Seconds into the loop.</summary>
    const float DragStarts = 0.7f, Merges = 1.6f, Settles = 2;

    public override void DismissFTUE()
    {
        base.DismissFTUE();
        MasterManager.UIManager.battleFieldSetup.FinishLesson(UI_BattlefieldSetUp.MERGING_FTUE_PREF);
    }

    protected override IWidget Illustration()
    {
        var (dragged, kept, rays, arrow) = (Boar().With(PointingHand(taps: false)), Boar(), Rays(520), Icon(Icons.Next, 110));
        return Box(rays, arrow, kept, dragged).Fill().Having(new Movement((_, time) =>
        {
            time %= Period;
            var (merged, drag) = (time >= Merges, Ease.InOut(Maths.InverseLerp(DragStarts, Merges, time)));
            var settled = Maths.InverseLerp(Merges, Settles, time);
            (dragged.Widget.Active, arrow.Widget.Active, rays.Active) = (!merged, !merged, merged);
            // A drag of 0 gives x -210, 0.5 gives 0, and 1 gives 210, where the kept card waits.
            dragged.Widget.Shift = new Vector2(Apart * (2 * drag - 1), 30 * Ease.Hump(drag));
            dragged.Widget.Angle = -8 * Ease.Hump(drag);
            rays.Shift = kept.Widget.Shift = new Vector2(Apart * (1 - Ease.Out(settled)), 0);
            kept.Widget.Scale = 1 + 0.15f * Ease.Out(settled) + 0.2f * Ease.Hump(settled);
            // This runs on each update, so the rank is compared first and the stars change only at
            // the merge and when the loop starts again.
            if (kept.Stars.currentRank != (merged ? 2 : 1))
                kept.Stars.UpdateStars(merged ? 2 : 1);
        }));
    }

    static CardView Boar() => Card(230).Show(AnimalModels.Of(Animals.Boar).Portrait, RarityType.Normal, rank: 1);
}
