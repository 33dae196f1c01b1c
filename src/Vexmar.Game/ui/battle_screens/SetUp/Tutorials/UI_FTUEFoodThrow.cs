/*
 * Plays a three-second loop in which food flies to a hurt animal and its health bar fills. One
 * Movement works out the whole picture from the elapsed time, so nothing carries over between
 * rounds. Dismissing closes the panel and then reports the feeding lesson as finished to the
 * set-up screen.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A hand taps beside a hurt Boar, food flies in, and its health fills.</summary>
public sealed class UI_FTUEFoodThrow() : LessonScreen(PanelID.FoodThrowFtue, LocIDs.Lesson_FeedingTitle, LocIDs.CombatFeeding_FTUE)
{
    const float Period = 3, HurtHealth = 0.25f;

    /// <summary>Seconds into the loop.</summary>
    const float Thrown = 1, Lands = 1.7f, Healed = 2.2f;

    public override void DismissFTUE()
    {
        base.DismissFTUE();
        MasterManager.UIManager.battleFieldSetup.FinishLesson(UI_BattlefieldSetUp.FOOD_FTUE_PREF);
    }

    protected override IWidget Illustration()
    {
        var circle = Picture(Shapes.Circle).Tinted(Palette.Good.Fade(0.4f)).Size(520, 170).Offset(0, -100);
        // Lets the round shape be stretched to 520 by 170, a flat ellipse on the ground.
        circle.KeepsAspect = false;
        var (boar, food) = (Icon(AnimalModels.Of(Animals.Boar).Portrait, 260).Offset(0, -20), Icon(Icons.Food, 120));
        var health = ProgressBar(Tone.Go);
        var bar = Row(Icon(Icons.Heart, 72), health.Grow()).Gap(8).Width(340).Offset(0, 155);
        return Box(circle, boar, bar, food, PointingHand().Offset(200, -50)).Fill().Having(new Movement((_, time) =>
        {
            time %= Period;
            // Flight runs from 1 to 1.7 s and the meal from there to 2.2 s. At 1.35 s flight is
            // 0.5, so the food is at x -195 and turned by -180 degrees.
            var (flight, meal) = (Maths.InverseLerp(Thrown, Lands, time), Maths.InverseLerp(Lands, Healed, time));
            food.Widget.Active = time < Lands;
            food.Widget.Shift = new Vector2(float.Lerp(-330, -60, flight), 220 * Ease.Hump(flight) - 90);
            food.Widget.Angle = -360 * flight;
            boar.Widget.Shift = new Vector2(0, 36 * Ease.Hump(meal));
            // Half through the meal the bar stands at 0.625.
            health.Fraction = float.Lerp(HurtHealth, 1, meal);
        }));
    }
}
