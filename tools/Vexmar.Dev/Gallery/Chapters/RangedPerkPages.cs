/*
 * Lists the perks of the animals that act at a distance, by a shout or in answer to harm, as data
 * for PerkStrip. Each entry gives the hero, the animation or text that marks the perk, and three
 * rising times to show. Fell and Weaken are passed as Meddle, to bring hero or foe into the state
 * in which the perk takes effect.
 */
using Vexmar.Game;
using static Vexmar.Game.AnimalAnimations;
using static Vexmar.Game.Animals;

namespace Vexmar.Dev;

/// <summary>The perks of the animals that shoot, fly, shout or answer a blow.</summary>
sealed class RangedPerkPages : IGalleryChapter
{
    /// <summary>
    /// The near foes stand about 1 away, for perks that work around the hero; the others stand
    /// about 3 away, for shots that must be seen to travel.
    /// </summary>
    static readonly Vector2[] near = [new(0, 1.2f), new(-1, 0.9f), new(1, 0.9f)], inRange = [new(0, 3), new(-0.9f, 3.1f), new(0.9f, 3.1f)];

    public bool ShowsScreens => false;

    /// <summary>
    /// Slices reuse the front of near: [..2] keeps the foe ahead and one beside it, [..1] the foe
    /// ahead. Monkey and Buffalo have an ally 6 behind, so their side still has a member when Fell
    /// kills the hero.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
        PerkStrip.Pages(
            "perks-ranged",
            new(Cobra, "Perk_Cobra", 0.1f, 0.45f, 1) { Foes = inRange, Width = 5.4f },
            new(Gorilla, "Perk_Gorilla", 0.25f, 0.55f, 0.9f) { Foes = inRange, Width = 5.4f },
            new(Komodo, "Perk_KomodoDragon", 0.08f, 0.2f, 0.7f) { Foes = inRange, Width = 5 },
            new(Panda, "Perk_Panda", 0.08f, 0.2f, 0.34f) { Foes = inRange, Width = 5 },
            new(Squirrel, "Perk_Squirrel", 0.4f, 0.66f, 0.85f) { Foes = [new(0, 3.6f)], Width = 5.4f },
            new(Monkey, "Perk_Monkey", 0.1f, 0.6f, 1.5f) { Foes = near, Width = 4, Ally = new(0, -6), Meddle = Fell },
            new(Dragonfly, BigAttack, 0.75f, 1.3f, 2.2f) { Foes = [new(0, 2.2f), new(0, 3.3f)], Width = 6.4f },
            new(Birds, "SFX_BattleStart", 0.3f, 0.9f, 2.15f) { Foes = [new(0, 2.5f)], Width = 4 },
            new(Hawk, "SFX_BattleStart", 0.2f, 0.8f, 1.9f) { Foes = [new(0, 2.5f), new(-1, 1.5f)], Width = 4.4f },
            new(Vulture, "Perk_VultureFlesh", 0.1f, 0.35f, 0.6f) { Foes = near[..2], Meddle = (_, foe) => Weaken(foe) },
            new(ArcticHare, Shout, 0.25f, 0.55f, 1.2f) { Width = 4 },
            new(Camel, BigAttack, 0.33f, 0.55f, 1) { Foes = [new(0, 4)], Width = 5.4f },
            new(Dog, Shout, 0.22f, 0.45f, 1) { Ally = new(-0.6f, -0.9f), Width = 5 },
            new(Goose, Shout, 0.28f, 0.45f, 0.8f) { Foes = near, Width = 4 },
            new(Llama, Shout, 0.2f, 0.42f, 0.7f),
            new(Moose, Shout, 0.45f, 0.8f, 1.1f) { Foes = [new(0, 4.5f), new(-1.5f, 4)], Width = 7 },
            new(Snail, Slam, 0.3f, 0.6f, 1.3f) { Width = 4 },
            new(Turtle, "Perk_TurtleStart", 0.15f, 1.2f, 3.3f),
            new(Chameleon, "Perk_Chameleon", 0.12f, 0.9f, 2.1f),
            new(Elephant, Slam, 0.36f, 0.68f, 0.95f) { Foes = [new(0, 1.4f), new(-1.2f, 0.9f), new(1.2f, 0.9f)], Width = 5.5f },
            new(Peacock, Slam, 0.2f, 0.52f, 0.9f) { Foes = near[..1] },
            new(Wasps, "Perk_Wasp", 0.08f, 0.2f, 0.6f),
            new(Buffalo, "Perk_Buffalo", 0.1f, 0.3f, 1.2f) { Foes = near, Width = 4.6f, Ally = new(0, -6), Meddle = Fell });

    /// <summary>
    /// Does nothing while the foe is at full health. Once the foe has lost some, the hero dies, so
    /// the death comes after the hero's side has struck and not at the start.
    /// </summary>
    static void Fell(Animal hero, Animal foe)
    {
        if (foe.CurrentHP < foe.CurrentMaxHP)
            hero.DieImmedietly();
    }

    /// <summary>
    /// Deals one less than the foe's health: at 80 it asks for 79, to leave 1. Max keeps the damage
    /// from going negative when the health is already 0.
    /// </summary>
    static void Weaken(Animal foe) => foe.Damage(Math.Max(foe.CurrentHP - 1, 0), null, AnimalTypes.Ranged);
}
