using System.Runtime.CompilerServices;

namespace Vexmar.Game.Tests;

/// <summary>Stages one species' perk in a real battle, with its real class and clips but round numbers that no tuning changes.</summary>
public abstract class PerkTest : BattleTest
{
    protected const int Health = 1000, Damage = 10;

    protected PerkTest()
    {
        BootToEmptyField();
        Audio.Played += Sounds.Add;
    }

    protected List<string> Sounds { get; } = [];

    /// <summary>One body of the species, with <see cref="Health"/> and <see cref="Damage"/>, and no immunities.</summary>
    /// <param name="species">Whose sheet, class and model it has.</param>
    /// <param name="perk">Overrides fields of its perk: "chanceToBleed: 1, bleedDamageMultiplier: 3".</param>
    protected static AnimalSheet Sheet(Animals species, string perk = "")
    {
        var (real, plain) = (Unit(species).Sheet, Plain(Health, Damage));
        return real with
        {
            Pack = 1,
            Health = plain.Health,
            Damage = plain.Damage,
            EnemyStatDampener = 0,
            KnockbackImmunity = 0,
            StunImmunity = 0,
            Perk = Content.Parse<ContentNode>($"{{ {perk} }}", "perk.yaml").Inheriting(real.Perk),
        };
    }

    /// <summary>The player's, facing the enemy's end of the field.</summary>
    protected static Animal Hero(Animals species, string perk = "", float x = 0, float z = 0) => Spawn(Sheet(species, perk), true, x, z);

    /// <summary>An enemy that neither walks nor hurts, unless it is given damage.</summary>
    protected static Animal Dummy(float x = 0, float z = 1.1f, float damage = 0, AnimalTypes type = AnimalTypes.Meelee) =>
        Spawn(Plain(Health, damage, type: type), false, x, z);

    protected static int Wounds(Animal body) => body.CurrentMaxHP - body.CurrentHP;

    /// <summary>Starts the battle if need be, and plays up to the frame in which it holds.</summary>
    protected void Until(Func<bool> holds, double limit = 10, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        Battle.StartBattle();
        Assert.True(Host.RunUntil(holds, limit), $"Never came true: {what}");
    }

    protected double SecondsUntil(Func<bool> holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        var start = GameTime.Now;
        Until(holds, what: what);
        return GameTime.Now - start;
    }

    /// <summary>Takes the body off the field and sends it straight back in, as the pool does between two battles.</summary>
    protected static void Reuse(Animal body)
    {
        body.BodyContainer.Disable();
        body.BodyContainer.Object.Active = true;
        body.BodyContainer.Reset(body.IsPlayer, body.Rank, armyID: -1, isMenuAnimal: false);
        body.Activate();
    }

    /// <summary>Whether the body is showing that effect of data/effects.</summary>
    protected static bool Shows(Animal body, string effect) =>
        body.Object.SelfAndDescendants().Any(part => part.Name == effect && part.IsActive);
}
