/*
 * Builds a strip that advertises one animal and reserves the room it takes up. Build attaches the
 * component to the root canvas; enabling it sets the shared bottom clearance to the strip's
 * height, and disabling it sets that back to 0. The clearance is a single value, so with two
 * banners at once, disabling one would give up the room of both.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A strip along the bottom of the window. The screens move up to make room for it.</summary>
public sealed class HouseBanner : WidgetComponent
{
    const float Height = 132;

    public static Widget Build(AnimalUnit star) =>
        RootCanvas(nameof(HouseBanner), DrawOrder.Banner,
            Shelf().At(Anchor.Bottom).Bleed().Height(Height),
            Slab(Tone.Of(star.rarity),
                Row(
                    Icon(star.portrait, 104).Wiggling(3),
                    Column(
                        Heading(star.animalName).FontSize(42).OneLine().LeftAligned(),
                        Caption(star.animalStoreDescription).FontSize(30).OneLine().LeftAligned()).Align(Anchor.Fill).Grow(),
                    Picture(Logo.Sprite).Width(220)).Gap(20).Fill())
                .At(Anchor.Bottom.FullWidth)
                .Height(Height - 8)
                .Margin(8, 4)
                .Padding(24, 4, 24, 16)).Having(new HouseBanner());

    protected override void OnEnable() => BottomClearance.Height = Height;

    protected override void OnDisable() => BottomClearance.Height = 0;
}
