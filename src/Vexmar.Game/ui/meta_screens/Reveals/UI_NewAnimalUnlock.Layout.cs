/*
 * Lays out the unlock panel and the storyboard that drives it. Arriving runs PoseArrival once over
 * 1.6 seconds, with sounds and confetti as cues, and then passes to Resting, which repeats
 * Breathe. The portrait and its shadow lie in the same box, and exactly one of them is shown at a
 * time.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_NewAnimalUnlock
{
    /// <summary>The progress of the arrival at which the shadow turns into the animal.</summary>
    const float LightsUpAt = 0.55f;

    readonly UILocLabelBase animalName = Title(LocIDs.None), animalDescription = Body(LocIDs.None), rarityText = Heading(LocIDs.None);
    readonly Image animalPortrait = Picture(null), shadow = Picture(null), typeIcon = Icon(null, 84);
    readonly Wallpaper rarityBacking = Backdrop();
    readonly ConfettiBurst confetti = Confetti();
    /// <summary>
    /// These fields are filled in by Layout, which must have run before Initialise uses them.
    /// </summary>
    Animator animator = null!;
    Image raritySticker = null!, caption = null!;
    Widget animal = null!, light = null!;

    /// <summary>
    /// The rarity's backdrop lies over the plain one and stays transparent until the animal lights
    /// up, so its colour does not give the rarity away.
    /// </summary>
    protected override IWidget Behind() => Box(Backdrop(), rarityBacking).Fill();

    protected override IWidget Layout() =>
        Column(
            Spacer(),
            Box(
                light = Box(Rays(1700, Colour.White)).Floating(),
                confetti,
                GroundShadow(560).At(Anchor.Bottom, 0, -10),
                animal = Box(shadow.Tinted(Palette.Ink).Fill(), animalPortrait.Fill()).Size(720).Pivot(0.5f, 0),
                Hero(LocIDs.New_Animal).OneLine().Size(980, 170).At(Anchor.Top, 0, 220).Floating().PopsIn(0.1f)).Margin(top: 200),
            caption = Theme.Panel(
                Column(
                    animalName.FontSize(100).OneLine().Height(120).FillWidth(),
                    Row(raritySticker = Sticker(rarityText.FontSize(44), Tone.Neutral).MinSize(240, 0), typeIcon).Gap(20),
                    animalDescription.MaxSize(height: 240)).Gap(20).Fill()).Width(940),
            Spacer(),
            MainButton(LocIDs.Reveal_Continue, ClosePanel))
            .Gap(Space)
            .Padding(Space, Space, Space, 110)
            .Fill()
            .Having(animator = new Storyboard()
                .Hold(Resting, Breathe, period: 2.2f)
                .Play(Arriving, 1.6f, PoseArrival, then: Resting,
                    new(0, () => Audio.Play("UI_Whoosh")),
                    new(LightsUpAt, PlayNewCardSound),
                    new(LightsUpAt, () => confetti.Throw()),
                    new(0.8f, () => Audio.Play(currentAnimal?.animalSound)))
                .Build());

    void PoseArrival(float progress)
    {
        // Splits the arrival in two: waited covers 0 to 0.55, while the shadow shows, and lit
        // covers 0.55 to 0.85, while the animal appears.
        var (waited, lit) = (progress.Between(0, LightsUpAt), progress.Between(LightsUpAt, 0.85f));
        animal.Scale = 0.8f * Ease.OutBack(waited.Between(0, 0.4f)) + 0.2f * Ease.OutBack(lit);
        // Five swings that grow to 5 degrees. The sine is back at 0 when waited reaches 1, so the
        // animal does not jump upright.
        animal.Angle = lit > 0 ? 0 : 5 * waited * MathF.Sin(5 * MathF.Tau * waited);
        animal.Shift = new Vector2(0, 130 * Ease.Hump(lit));
        animalPortrait.Shown(lit > 0).Brightness = 1 - Ease.Out(lit);
        shadow.Shown(lit == 0);
        rarityBacking.Group().Alpha = light.Scale = Ease.Out(lit);
        caption.Widget.Scale = Ease.OutBack(progress.Between(0.7f, 0.9f));
    }

    void Breathe(float progress)
    {
        // The sine is 0 at both ends of the period, so the loop has no seam. At a quarter of it
        // the animal is 1.018 high and 0.991 wide.
        var breath = 0.018f * MathF.Sin(MathF.Tau * progress);
        animal.LocalScale = new Vector3(1 - breath / 2, 1 + breath, 1);
    }
}
