namespace Vexmar.Game;

/// <summary>Builds the units of one animal, or its boss form, from its sheet.</summary>
public sealed class UnitTemplate
{
    /// <summary>How far from the middle of its tiles a pack stands, as a share of the footprint.</summary>
    const float PackSpread = 0.26f;

    const float PickUpHeight = 0.8f;

    readonly AnimalSheet sheet;
    readonly Func<Model> model;
    readonly bool isBoss;
    readonly Lazy<AnimalBodyContainer> specimen;

    public UnitTemplate(AnimalSheet sheet, Func<Model> model, bool isBoss = false)
    {
        (this.sheet, this.model, this.isBoss) = (sheet, model, isBoss);
        specimen = new(Create);
    }

    public Int2 AnimalSize => sheet.Footprint;

    /// <summary>Bodies that never fight, to read base stats from.</summary>
    public Animal[] Animals => specimen.Value.Animals;

    public Animal? GetAnimalScript() => specimen.Value.GetAnimalScript();

    /// <summary>A loose unit, still to be initialised.</summary>
    public AnimalBodyContainer Create()
    {
        var root = new SceneObject(isBoss ? $"{sheet.Species} boss" : $"{sheet.Species}") { Tag = Animal.Tag };
        var size = new Vector3(sheet.Footprint.X, PickUpHeight, sheet.Footprint.Y);
        var bodies = new Animal[isBoss ? 1 : sheet.Pack];
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i] = NewBody();
            var body = root.AddChild(bodies[i].Assemble(sheet, model(), isBoss ? Model.PortraitTriangles : Model.BattleTriangles));
            body.LocalPosition = PlaceInPack(i, bodies.Length) * size * PackSpread;
            if (isBoss)
                body.LocalScale = new Vector3(sheet.Boss.Radius / sheet.BodyRadius);
        }

        var handle = root.Add(new BoxCollider { Size = size, Centre = Vector3.UnitY * size.Y / 2 });
        var overhead = bodies[0].pfxPivots[(int)PfxPivots.Head].Position.Y;
        var unit = root.Add(new AnimalBodyContainer(bodies, sheet.Footprint, isBoss, handle)
        {
            StarsPopupTransform = root.AddChild(new SceneObject("Stars") { LocalPosition = Vector3.UnitY * overhead }),
            animalScalesFloat = isBoss ? [1] : sheet.RankScales,
            sheenCurve = new SavedAnimCurve(sheet.Sheen),
            bossDropHeight = sheet.Boss.DropHeight,
            bossDropSpeed = sheet.Boss.DropSpeed,
            bossDropCurve = sheet.Boss.DropCurve,
        });
        foreach (var body in bodies)
            body.Join(unit);
        return unit;
    }

    // A ring, turned so that an odd pack has a leader in front and an even one stands square.
    static Vector3 PlaceInPack(int index, int count)
    {
        var (sin, cos) = float.SinCosPi(2f * index / count + (count % 2 == 0 ? 0.25f : 0));
        return count == 1 ? Vector3.Zero : new Vector3(sin, 0, cos);
    }

    Animal NewBody()
    {
        var body = sheet.NewBehaviour();

        // A boss stands in for its whole pack.
        body.baseHealths = sheet.Health.ByRank(isBoss ? sheet.Pack * sheet.Boss.Health : 1);
        body.baseDamages = sheet.Damage.ByRank(isBoss ? sheet.Pack * sheet.Boss.Damage : 1);
        body.baseAttackSpeeds = sheet.AttackInterval.ByRank();
        body.baseMoveSpeeds = sheet.MoveSpeed.ByRank(isBoss ? sheet.Boss.MoveSpeed : 1);
        body.baseCurrencyReward = isBoss ? sheet.Coins * sheet.Boss.Coins : Math.Max(sheet.Coins / sheet.Pack, 1);
        body.baseAttackRange = sheet.AttackRange;
        body.baseTargetSelectionRange = sheet.TargetSelectionRange;
        body.enemyStatDampener = sheet.EnemyStatDampener;
        body.knockbackImmunityLength = sheet.KnockbackImmunity;
        body.stunImmunityLength = sheet.StunImmunity;
        body.attackAngle = sheet.AttackAngle;
        (body.lookSpeed, body.inAngleLookSpeed) = (sheet.LookSpeed, sheet.InAngleLookSpeed);
        body.isSlithering = model().Plan == "serpent";
        return body;
    }
}
