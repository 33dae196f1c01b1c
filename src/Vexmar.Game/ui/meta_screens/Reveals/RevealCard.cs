/*
 * Draws one card whose look follows from a progress number. Show fills in the unit; after that a
 * storyboard calls PoseArrival or PoseDeparture with values from 0 to 1, and each pose sets the
 * card's place, size, visible side, light and sticker afresh. Cues supplies the events for the
 * same storyboard: the fanfare and confetti as the card turns over, then the animal's call near
 * the end. Show should come before the cues fire, because the confetti takes its strength from
 * Unit.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A large card that arrives face down and turns over, with light and confetti to suit its rarity.</summary>
public sealed class RevealCard : IWidget
{
    /// <summary>Points in the progress of an arrival. Half way through its turn the card is edge on.</summary>
    const float TurnBegins = 0.35f, TurnsAt = 0.55f, TurnEnds = 0.75f, CallsAt = 0.9f;

    const float Width = 520;

    readonly UILocLabelBase name = Heading(LocIDs.None), rarityText = Heading(LocIDs.None);
    readonly CardView face;
    readonly Image cardBack, raritySticker;
    readonly Widget card;
    /// <summary>
    /// One set of rays per rarity in the order of the enum's values. Show compares the index in
    /// this array with (int)rarity, so those values must run from 0 without gaps.
    /// </summary>
    readonly Widget[] rays = [.. Enum.GetValues<RarityType>().Select(rarity => Rays(1500, Tone.Of(rarity).Top))];
    readonly Widget light;
    readonly ConfettiBurst confetti = Confetti();

    public RevealCard()
    {
        face = Card(Width, name);
        raritySticker = Sticker(rarityText, Tone.Neutral).Height(96).MinSize(280, 0).At(Anchor.Bottom, 0, -116).Floating();
        cardBack = Picture(
            Tone.Neutral.Card,
            Picture(Shapes.Frame).Tinted(Colour.White.Fade(0.45f)).Fill().Margin(30, 34, 30, 46),
            Icon(Shapes.Glow, 460).Tinted(Colour.White.Fade(0.5f)),
            Icon(Icons.Paw, 270)).Fill();
        card = Box(face, cardBack).Size(Width, Width * CardAspect);
        light = Box(rays).Floating();
        Widget = Box(light, confetti, card, raritySticker).Named(nameof(RevealCard));
    }

    public Widget Widget { get; }

    public AnimalUnit? Unit { get; private set; }

    /// <summary>Where an arrival starts, from the card's place.</summary>
    public Vector2 ComesFrom { get; init; } = new(0, -420);

    /// <summary>
    /// Static, so that a screen without a RevealCard can use it too. A null or unlisted rarity
    /// gives null for both names, and Normal has a sound but no music.
    /// </summary>
    public static void PlayFanfare(RarityType? rarity)
    {
        var (sound, music) = rarity switch
        {
            RarityType.Legendary => ("UI_CardRevealLegendary", "MUSIC_CardLegendary"),
            RarityType.Epic => ("UI_CardRevealEpic", "MUSIC_CardEpic"),
            RarityType.Normal => ("UI_CardRevealCommon", null),
            _ => (null, null),
        };
        Audio.Play(sound);
        Audio.Play(music);
    }

    public void Show(AnimalUnit unit, int rank)
    {
        Unit = unit;
        face.Show(unit.portrait, unit.rarity, rank);
        name.SetNewLocID(unit.animalName);
        rarityText.SetNewLocID(RarityName(unit.rarity));
        (cardBack.Sprite, raritySticker.Sprite) = (Global.globalIcons.rarityCardBackgrounds[(int)unit.rarity], Tone.Of(unit.rarity).Slab);
        foreach (var (rarity, shine) in rays.Index())
            shine.Active = rarity == (int)unit.rarity;
    }

    /// <summary>From 0, out of sight, to 1, at rest with its face up.</summary>
    public void PoseArrival(float progress)
    {
        // The two spans overlap: the flight lasts from 0 to 0.45 and the turn from 0.35 to 0.75,
        // so the card starts turning just before it lands.
        var (flown, turned) = (progress.Between(0, TurnBegins + 0.1f), progress.Between(TurnBegins, TurnEnds));
        var size = Ease.OutBack(flown) * (1 + 0.16f * Ease.Hump(progress.Between(TurnBegins, 1)));
        // The cosine narrows the card to nothing and widens it again. At progress 0.55, turned is
        // 0.2 / 0.4 = 0.5 and the cosine is 0, so the exchange of back and face at TurnsAt happens
        // while the card is edge on.
        card.LocalScale = new Vector3(size * MathF.Abs(MathF.Cos(MathF.PI * turned)), size, 1);
        (card.Shift, card.Angle) = (ComesFrom * (1 - Ease.Out(flown)), 14 * (1 - flown) - 4 * Ease.Hump(turned));
        card.Active = progress > 0;
        face.Shown(progress >= TurnsAt);
        cardBack.Shown(progress < TurnsAt);
        light.Scale = Ease.Out(progress.Between(TurnsAt, 1));
        raritySticker.Widget.Scale = Ease.OutBack(progress.Between(TurnEnds, 1));
    }

    /// <summary>From 0, at rest, to 1, tossed aside.</summary>
    public void PoseDeparture(float progress)
    {
        // Takes the rest pose first, so the card is face up whatever came before; only shift,
        // angle and scale are then overridden.
        PoseArrival(1);
        (card.Shift, card.Angle) = (new Vector2(-700, 160) * Ease.In(progress), 30 * progress);
        card.Scale = light.Scale = raritySticker.Widget.Scale = 1 - Ease.In(progress);
    }

    /// <summary>What goes with an arrival that takes up a state from the progress <paramref name="from"/> to its end.</summary>
    public Cue[] Cues(float from, Action fanfare, Action call) =>
        [new(float.Lerp(from, 1, TurnsAt), fanfare + Celebrate), new(float.Lerp(from, 1, CallsAt), call)];

    void Celebrate()
    {
        confetti.Throw(Unit?.rarity switch { RarityType.Legendary => 1, RarityType.Epic => 0.65f, _ => 0.3f });
        // The absolute sine makes two hops, the second lower: about 52 at t = 0.25 and 17 at t =
        // 0.75, ending at 0.
        face.Portrait.Animate(0.7f, (portrait, t) => portrait.Shift = new Vector2(0, 70 * (1 - t) * MathF.Abs(MathF.Sin(MathF.Tau * t))));
    }
}
