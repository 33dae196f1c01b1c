/*
 * Builds the star flyout's widget tree and its two entrance animations. Build creates the
 * component first because Layout stores the parts in its fields, then adds it to the finished
 * widget. UpdateInfo later fills those parts and picks an animation by name.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class StarsFlyout
{
    public static StarsFlyout Build()
    {
        var flyout = new StarsFlyout();
        return flyout.Layout().Add(flyout);
    }

    Widget Layout()
    {
        var rays = Rays(560).Floating();
        var sign = Column(
            rays,
            perkUnlockedText = Capsule(
                Row(perkImage = Icon(null, 64), perkUnlockedTextElement = Body(LocIDs.PerkUnlocked).Coloured(Palette.Gold)).Gap(12))
                .MaxSize(520),
            stars = RankStars(76),
            mergeAcornsCount = Amount(Icons.Acorn, size: 48, write: Numbers.Plus)).Gap(6);
        anim = new Animator(new AnimationGraph(Pop("Merge_Normal", glory: 0), Pop("Merge_Perk", glory: 1)));
        return sign.Having(anim);

        // A glory of 0 holds the rays at scale 0 throughout, so they stay unseen.
        AnimationState Pop(string name, float glory) =>
            new(name, new AnimationClip(0.35f) { Pose = t => (sign.Scale, rays.Scale) = (Ease.OutBack(t), glory * Ease.Out(t)) });
    }
}
