/*
 * Lays out a house ad for one animal: a header with a clock, the hopping portrait, the name and an
 * ability panel, which enter at staggered cues. Build also fills the clock, label and button
 * fields that the countdown uses, so it has to run before the component is enabled. The clock and
 * the close button share one box, and the button stays hidden until the countdown reveals it.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class HouseAd
{
    /// <summary>Seconds after which each part makes its entrance.</summary>
    const float StarCue = 0.2f, NameCue = 0.5f, AbilityCue = 0.9f;

    const float HopSeconds = 0.9f, HopHeight = 70;

    public Widget Build()
    {
        var tone = Tone.Of(star.rarity);
        return RootCanvas(nameof(HouseAd), DrawOrder.Ad,
            Backdrop(tone),
            Column(
                Header(),
                Box(Rays(1700, Palette.Paper).Faded(0.6f), Star()).FillWidth().Grow(),
                Column(Hero(star.animalName).Coloured(Colour.White).OneLine(), Heading(star.animalStoreDescription)).PopsIn(NameCue),
                Ability(tone).Margin(top: Space).PopsIn(AbilityCue),
                Picture(Logo.Sprite).Width(440)).Gap(Space).Padding(48).Fill()).Having(this);
    }

    Widget Header()
    {
        clockFace = Icon(Shapes.Circle, 112).Tinted(Palette.Gold);
        clockFace.FillMode = FillMode.Clockwise;
        clock = Box(Disc(124), clockFace, Disc(88), secondsLeft = Heading());
        closeButton = CloseButton(TryToClose).Hidden().PopsIn();
        var (icon, words) = isRewarded ? (Icons.Gift, LocIDs.HouseAd_RewardComing) : (Icons.Paw, LocIDs.HouseAd_Meet);
        var promise = Row(Icon(icon, 64), Caption(words));
        return Row(Capsule(promise.Gap(16)).Padding(24, 12, 36, 12), Spacer(), Box(clock, closeButton).Size(124)).FillWidth();

        static Image Disc(float side) => Icon(Shapes.Circle, side).Tinted(Palette.Ink);
    }

    Widget Star()
    {
        var shadow = GroundShadow(580).At(Anchor.Bottom, 0, -20);
        var portrait = Icon(star.portrait, 760).Pivot(0.5f, 0).Having(new Movement((widget, time) =>
        {
            var height = Ease.Hump(time % HopSeconds / HopSeconds);
            // The cube confines the squash to the moments near the ground. At height 0 it is 0.07,
            // so the portrait is 7% wider and 7% flatter; at 0.5 it is under 0.01, and at 1 it is
            // gone.
            var squash = 0.07f * MathF.Pow(1 - height, 3);
            (widget.Shift, widget.LocalScale) = (new Vector2(0, HopHeight * height), new Vector3(1 + squash, 1 - squash, 1));
            // The shadow shrinks as the animal rises, down to 0.8 of its size at height 1.
            shadow.Widget.Scale = 1 - 0.2f * height;
        }));
        return Box(shadow, portrait).PopsIn(StarCue).After(StarCue, () => Audio.Play(star.animalSound));
    }

    Image Ability(Tone tone)
    {
        // An animal whose perk is still to come is introduced by its type's icon and its own
        // description instead.
        var (icon, name, description) = star.perkComingSoon
            ? (Icons.Of(star.animalType), LocIDs.HouseAd_Meet, star.animalDescription)
            : (star.perkIcon, star.perkName, star.perkDescription);
        return Panel(
            Row(
                Icon(icon, 190).Wiggling(),
                Column(Heading(name).Coloured(Palette.Gold).LeftAligned(), Body(description).LeftAligned()).Align(Anchor.Fill).Grow())
                .Gap(Space)
                .Fill(),
            Sticker(Caption(RarityName(star.rarity)), tone).At(Anchor.TopRight, -48, 34).Floating()).FillWidth();
    }
}
