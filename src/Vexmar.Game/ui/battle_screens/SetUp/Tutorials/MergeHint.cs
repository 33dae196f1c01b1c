/*
 * Looks in each late update for two units of the same kind on the field and moves the hand from
 * one to the other. It hides while an animal is carried, when no pair exists, or once a unit of a
 * higher rank stands on the field.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>After the merging lesson, a hand keeps showing the drag on the field itself, until the player has merged.</summary>
public sealed class MergeHint(Widget hand) : UIElement
{
    const float Period = 1.8f;

    /// <summary>Shares of the period.</summary>
    const float DragStarts = 0.2f, DragEnds = 0.75f;

    static readonly Vector3 grip = new(0, 0.35f, 0);

    float time;

    public static MergeHint Build()
    {
        var hand = PointingHand(taps: false);
        return Box(hand).Fill().PassThrough().Add(new MergeHint(hand));
    }

    protected override void OnLateUpdate()
    {
        var twins = MasterManager.InputManager.HasAnimal ? null : FindTwins();
        hand.Active = twins is not null;
        if (twins is not var (from, to))
            return;

        // Real time over the period, kept below 1: a frame of 0.18 s adds 0.1.
        time = (time + GameTime.RealDelta / Period) % 1;
        // The drag fills the middle of the loop: at 0.475 it is half through its time, since
        // (0.475 - 0.2) / 0.55 is 0.5.
        hand.PlaceOver(Vector3.Lerp(from, to, Ease.InOut(Maths.InverseLerp(DragStarts, DragEnds, time))) + grip);
        hand.Group().Alpha = Maths.Clamp01(4 * Ease.Hump(time));
    }

    static (Vector3 From, Vector3 To)? FindTwins()
    {
        var bodies = MasterManager.BattleManager.PlayerArmy;
        (Vector3, Vector3)? twins = null;
        foreach (var body in bodies)
        {
            var unit = body.BodyContainer;
            // One unit above rank 1 shows that the player has merged. The pair is therefore only
            // noted below, not returned at once, as a later unit can still end the search with
            // null.
            if (unit.Rank > 1)
                return null;

            foreach (var other in bodies)
            {
                if (other.BodyContainer != unit && other.BodyContainer.ID == unit.ID)
                    twins ??= (unit.Object.Position, other.BodyContainer.Object.Position);
            }
        }

        return twins;
    }
}
