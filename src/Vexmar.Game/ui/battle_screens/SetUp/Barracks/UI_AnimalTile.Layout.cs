/*
 * Builds the card with its overlays and the animator that moves it. The three states all draw
 * through Pose, and the rest of the class picks one by playing its name. Hovering and being picked
 * up are shown apart from the animator, through properties that Pose does not touch, so they can
 * overlap with it.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_AnimalTile
{
    /// <summary>In the barracks list.</summary>
    public const float ListWidth = 134;

    const string OnIdle = "OnIdle", Merging = "Merging", MergingHighlight = "MergingHighlight";

    readonly CardView card;
    /// <summary>
    /// Null on a card built without a name.
    /// </summary>
    readonly UILocLabelBase? nameLabel;
    readonly Widget mergeNotifier, highlight, sparkle;
    readonly Image reservedArmyImage;
    readonly Animator animator;

    UI_AnimalTile(float width, bool named)
    {
        card = Card(width, nameLabel = named ? Heading(LocIDs.None) : null).With(
            highlight = Highlight().Hidden(),
            mergeNotifier = Picture(Tone.Go.Disc, Icon(Icons.Upgrade, 34)).Size(52).At(Anchor.TopRight, 8, 8).Floating().Hidden(),
            reservedArmyImage = Icon(null, width / 2).At(Anchor.TopLeft).Floating().Hidden(),
            sparkle = Icon(Shapes.Rays, width * 2).Tinted(Palette.Gold).Floating().Hidden());
        // The idle state holds the plain pose. The highlight loops until another state is played,
        // whereas a merge returns to idle by itself.
        animator = new Animator(new AnimationGraph(
            new AnimationState(OnIdle, new AnimationClip(1) { Pose = _ => Pose() }),
            new AnimationState(
                MergingHighlight,
                new AnimationClip(0.5f) { Loops = true, Pose = t => Pose(tilt: 4 * float.SinPi(2 * t), lit: true) }),
            new AnimationState(
                Merging,
                new AnimationClip(0.5f) { Pose = t => Pose(burst: t), Events = [new ClipEvent(0.95f, nameof(EndMerging))] },
                new Transition(OnIdle) { AtEnd = true })))
        {
            // Keeps the cards moving even when the game's time scale is 0.
            UsesRealTime = true,
        };
        // The merge clip's event carries only this name; the binding is what makes it call the
        // method and clear isMerging.
        animator.Bind(nameof(EndMerging), EndMerging);
    }

    // The card moves, so an empty picture that stays put catches the pointer.
    public static UI_AnimalTile Build(float width = ListWidth, bool named = false)
    {
        var tile = new UI_AnimalTile(width, named);
        return Picture(null, tile.card.PassThrough()).Size(width, width * CardAspect).Having(tile.animator).Widget.Add(tile);
    }

    /// <summary>
    /// Sets tilt, size, highlight and sparkle on every call, so a state also undoes what the one
    /// before it left behind. The highlight tilts by 4 a quarter of the way through its loop and by
    /// -4 at three quarters.
    /// </summary>
    void Pose(float tilt = 0, bool lit = false, float burst = 0)
    {
        (card.Widget.Angle, card.Widget.Scale) = (tilt, 1 + 0.3f * Ease.Hump(Ease.Out(burst)));
        (highlight.Active, sparkle.Active) = (lit, burst > 0);
        // At 0 the sparkle is inactive and needs no values. Halfway through a burst it has turned
        // by 30 and its alpha is 0.75.
        if (burst > 0)
            (sparkle.Scale, sparkle.Angle, sparkle.Group().Alpha) = (Ease.Out(burst), 60 * burst, 1 - burst * burst);
    }

    /// <summary>
    /// Not hovered is the tuple's default, which is no added brightness and no shift.
    /// </summary>
    void ShowHovered(bool hovered) => (card.Background.Brightness, card.Widget.Shift) = hovered ? (0.15f, new Vector2(0, 5)) : default;

    void ShowPickedUp(bool pickedUp) => (card.Group().Alpha, card.Group().Grey) = (pickedUp ? 0.3f : 1, pickedUp);
}
