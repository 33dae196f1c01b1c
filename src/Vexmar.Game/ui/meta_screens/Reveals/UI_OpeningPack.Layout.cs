/*
 * Lays out the pack, its card and their labels, and defines the states that the rest of the class
 * plays. A pack drops in and waits in OnIdle, Opening bursts it and brings out the first card, and
 * CardOut and CardIn exchange one card for the next.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_OpeningPack
{
    readonly UILocLabelBase packName = Title(LocIDs.None), hint = Heading(LocIDs.Reveal_ClickToOpen);
    readonly Label cardCount = Heading();
    readonly Parcel packImage = new(680);
    readonly RevealCard animalTile = new() { ComesFrom = new Vector2(0, -120) };
    Animator ac = null!;
    Image counter = null!;

    protected override IWidget Layout() =>
        Box(
            animalTile.Offset(0, 130),
            packImage.Offset(0, 80),
            Ribbon(packName, Tone.Special, least: 760).At(Anchor.Top, 0, -TitleTop),
            counter = Capsule(Row(Icon(Icons.Card, 72), cardCount).Gap(14)).Offset(0, -430),
            hint.Offset(0, -570).Pulsing(0.08f),
            QuietButton(LocIDs.Skip, Skip).At(Anchor.Bottom, 0, 130))
            .Fill()
            .Having(ac = Choreography());

    /// <summary>
    /// CardOut has no next state: its last cue calls CloseScreen, which chooses between another
    /// card, another pack and the end.
    /// </summary>
    Animator Choreography() =>
        new Storyboard()
            .Hold(OnIdle, Sealed(packImage.PoseWaiting), period: 1.5f)
            .Play(On, 0.5f, Sealed(packImage.PoseDrop), then: OnIdle, new Cue(0.2f, () => Audio.Play("UI_CardPackAppear")))
            .Play(Opening, 1.4f, PoseOpening, then: CardIdle,
                [new(0, () => Audio.Play("UI_Whoosh")), new(Parcel.BurstsAt, packImage.Burst), .. CardCues(from: Parcel.BurstsAt)])
            .Play(CardIn, 0.6f, animalTile.PoseArrival, then: CardIdle, CardCues(from: 0))
            .Hold(CardIdle, _ => PoseOpening(1))
            .Play(CardOut, 0.2f, animalTile.PoseDeparture, then: null, new(0, () => Audio.Play("UI_Whoosh")), new(1, CloseScreen))
            .Build();

    /// <summary>
    /// UpdateCard comes first, at the moment the card's own arrival is at 0 and out of sight, so
    /// its contents never change in view.
    /// </summary>
    Cue[] CardCues(float from) => [new(from, UpdateCard), .. animalTile.Cues(from, PlayNewCardSound, PlayAnimalSound)];

    /// <summary>
    /// Adds to a pose of the closed pack everything that must be out of sight, as a further pack
    /// follows the cards of the last.
    /// </summary>
    Action<float> Sealed(Action<float> posePack) =>
        progress =>
        {
            posePack(progress);
            animalTile.PoseArrival(0);
            counter.Hidden();
            Hint(LocIDs.Reveal_ClickToOpen);
        };

    void PoseOpening(float progress)
    {
        packImage.PoseOpening(progress);
        animalTile.PoseArrival(progress.Between(Parcel.BurstsAt, 1));
        counter.Shown(progress >= Parcel.BurstsAt);
        Hint(progress < 1 ? LocIDs.None : LocIDs.FTUE_Continue);
    }

    void Hint(LocIDs text)
    {
        // Poses call this repeatedly, so the text is set only when its key differs. None just
        // hides the label.
        if (hint.Shown(text != LocIDs.None).Key != text && text != LocIDs.None)
            hint.SetNewLocID(text);
    }
}
