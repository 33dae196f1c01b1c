/*
 * Lists the perks of the close-fighting animals as data for PerkStrip, which builds the pages. An
 * entry names the hero, the animation or text that marks its perk, and three rising times at which
 * to show it. Foes, Width and Meddle adapt the scene where the defaults do not bring the perk out.
 */
using Vexmar.Game;
using static Vexmar.Game.AnimalAnimations;
using static Vexmar.Game.Animals;

namespace Vexmar.Dev;

/// <summary>The perks of the animals that strike, charge, leap and dig.</summary>
sealed class MeleePerkPages : IGalleryChapter
{
    /// <summary>
    /// Three foes abreast suit blows that reach several at once; the single one 4.5 away leaves
    /// room for a run-up.
    /// </summary>
    static readonly Vector2[] line = [new(0, 1.4f), new(-1, 1.2f), new(1, 1.2f)], farOff = [new(0, 4.5f)];

    public bool ShowsScreens => false;

    /// <summary>
    /// Negative y puts a foe on the other side, as for the giraffe and the horse, whose slams then
    /// have targets both ways. Longer charges come with a larger Width to keep the run in view.
    /// Meddle receives hero and foe and sets up what a perk depends on: the scorpion's foe is
    /// poisoned, and the penguin is hurt by 50.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
        PerkStrip.Pages(
            "perks-melee",
            new(Bear, BigAttack, 0.33f, 0.56f, 0.75f) { Foes = line, Width = 4 },
            new(Cat, Charging, 0.1f, 0.26f, 0.6f) { Foe = Hawk },
            new(Chicken, "Perk_Squirrel", 0.3f, 0.5f, 0.68f),
            new(Crocodile, BigAttack, 0.35f, 0.52f, 0.85f),
            new(Giraffe, Slam, 0.3f, 0.55f, 0.75f) { Foes = [.. line, new(0.6f, -1.4f)], Width = 4.6f },
            new(Hippo, BigAttack, 0.38f, 0.58f, 0.9f) { Foes = [new(0, 2)], Width = 4 },
            new(Horse, Slam, 0.18f, 0.4f, 0.6f) { Foes = [new(0, 1.1f), new(0, -1.4f)], Width = 4.4f },
            new(Kangaroo, Kick, 0.18f, 0.4f, 0.7f),
            new(Lion, BigAttack, 0.28f, 0.52f, 0.72f),
            new(Panther, BigAttack, 0.16f, 0.42f, 0.62f) { Meddle = (_, foe) => foe.Object.Rotation = Quaternion.Identity },
            new(Ram, BigAttack, 0.33f, 0.56f, 1),
            new(RhinoBeetle, BigAttack, 0.33f, 0.62f, 1.4f),
            new(Scorpion, BigAttack, 0.3f, 0.5f, 0.8f) { Meddle = (_, foe) => foe.Poison(2) },
            new(Wolf, BigAttack, 0.26f, 0.5f, 0.85f) { Foe = Ram },
            new(Boar, Charging, 0.25f, 0.7f, 1.1f) { Foes = farOff, Width = 4.4f },
            new(Rhino, Charging, 0.4f, 1.15f, 1.52f) { Foes = [new(0, 4), new(-1, 4), new(1, 4)], Width = 5.5f },
            new(Ostrich, Running, 0.15f, 0.4f, 0.62f) { Foes = farOff, Width = 4.4f },
            new(Tiger, Charging, 0.3f, 0.72f, 1.28f) { Foes = farOff, Width = 4.4f },
            new(Deer, "Perk_Deer", 0.08f, 0.2f, 0.4f),
            new(Fox, Charging, 0.35f, 1.4f, 2.22f) { Foes = [new(0, 3)], Width = 4 },
            new(Penguin, Slide, 0.2f, 0.55f, 1.3f) { Foes = [new(0, 2)], Width = 4, Meddle = (hero, _) => hero.Damage(50, null, default) });
}
