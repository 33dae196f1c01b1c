/*
 * Lays out the chest, the card and the buttons, and defines the states that the rest of the class
 * plays. The chest drops and waits closed, Opening bursts it and lifts out the first card, and
 * OpeningAnother brings each later card while the chest stays as it was left.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_RewardScreen
{
    /// <summary>The progress of the opening at which the card leaves the chest.</summary>
    const float CardLeavesAt = 0.52f;

    readonly UILocLabelBase headerText = Title(LocIDs.None), hint = Heading(LocIDs.Reveal_ClickToOpen);
    readonly Parcel chestImage = new(620) { Sinks = 260 };
    readonly RevealCard animalTile = new();
    Animator ac = null!;
    Button claimButton = null!, skipButton = null!;
    /// <summary>
    /// Separate from claimButton because two conditions must hold: the poses show this place once
    /// the chest is open, and OnPreEnable shows the button only for a single card.
    /// </summary>
    Widget claimPlace = null!;

    protected override IWidget Layout() =>
        Box(
            animalTile.Offset(0, 200),
            chestImage.Offset(0, -60),
            Ribbon(headerText, Tone.Buy, least: 760).At(Anchor.Top, 0, -TitleTop),
            hint.Offset(0, -500).Pulsing(0.08f),
            claimPlace = Box(claimButton = Button(LocIDs.Collect, Tone.Go, TakeCard).Size(470, 184).PopsIn()).At(Anchor.Bottom, 0, 110),
            skipButton = QuietButton(LocIDs.Skip, Skip).At(Anchor.Bottom, 0, 130))
            .Fill()
            .Having(ac = Choreography());

    Animator Choreography() =>
        new Storyboard()
            .Hold(Waiting, Closed(chestImage.PoseWaiting), period: 1.5f)
            .Play(Dropping, 0.55f, Closed(chestImage.PoseDrop), then: Waiting,
                new Cue(Parcel.LandsAt, () => Audio.Play("UI_PlaceAnimal")))
            .Play(Opening, 1.9f, PoseOpening, then: OpenedIdle,
                [new(0.2f, PlayChestSound), new(Parcel.BurstsAt, chestImage.Burst), .. CardCues(from: CardLeavesAt)])
            .Hold(OpenedIdle, _ => PoseOpening(1))
            .Play(OpeningAnother, 0.7f, animalTile.PoseArrival, then: OpenedIdle, CardCues(from: 0))
            .Build();

    /// <summary>
    /// Takes the same start as the card's pose, so sound and picture agree. From 0.52, the card
    /// turns at 0.52 + 0.48 × 0.55 = 0.784 of the opening, about 1.5 seconds in.
    /// </summary>
    Cue[] CardCues(float from) => [new(from, UpdateCard), .. animalTile.Cues(from, PlayNewCardSound, PlayAnimalSound)];

    Action<float> Closed(Action<float> poseChest) =>
        progress =>
        {
            poseChest(progress);
            animalTile.PoseArrival(0);
            hint.Shown(true);
            claimPlace.Active = false;
        };

    void PoseOpening(float progress)
    {
        chestImage.PoseOpening(progress);
        // Stretches the rest of the opening over the card's full arrival; before CardLeavesAt the
        // card stays at 0, out of sight.
        animalTile.PoseArrival(progress.Between(CardLeavesAt, 1));
        hint.Hidden();
        claimPlace.Active = progress >= 1;
    }
}
