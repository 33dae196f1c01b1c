namespace Vexmar.Game;

/// <summary>Every so often it may call a baby hare into the battle.</summary>
public sealed class Animal_ArcticHare : Animal
{
    const float FarthestBirth = 10;

    /// <summary>The Tree of Life does not add to this chance.</summary>
    public required float multiplyTime, multiplyChance;

    /// <summary>The behaviour, perk and radius in which a baby's sheet differs from the hare's.</summary>
    public ContentNode? multiplyTemplate;

    public int multiplyRankOffset;
    public float multiplyHealthMultiplier = 1, multiplyDamageMultiplier = 1;

    readonly List<SceneObject> spawnedHares = [];
    SceneObject callFX = null!;

    /// <summary>Its babies that are still on the field.</summary>
    public IReadOnlyList<SceneObject> SpawnedHares => spawnedHares;

    public override void Activate()
    {
        base.Activate();
        if (CanUsePerk)
            StartUseSpecialRepeating(multiplyTime);
    }

    // Called by the "Shout" clip as it thumps the ground.
    public void Multiply()
    {
        if (!IsFighting)
            return;

        base.UseSpecial();
        if (multiplyTemplate is { } template)
            Bear(template);
        Replay(callFX);
        SetCurrentState(AnimalStates.Moving);
    }

    protected override void Equip()
    {
        Bind(Multiply);
        callFX = AddEffect("HareCall", PfxPivots.Base);
    }

    protected override void UseSpecial()
    {
        if (Rng.Value >= multiplyChance)
            return;

        SetCurrentState(AnimalStates.UsingSpecial);
        animalAnimator.SetTrigger(AnimalAnimations.Shout);
    }

    void Bear(ContentNode template)
    {
        var id = MasterManager.AnimalsContainer.GetIDFromEnum(Animals.ArcticHare);
        var sheet = MasterManager.AnimalsContainer.GetAnimalUnit(id)!.Sheet with
        {
            Behaviour = template["behaviour"],
            Perk = template["perk"],
            Radius = template["radius"].As<float>(),
        };
        var unit = new UnitTemplate(sheet, () => AnimalModels.BabyHare).Create();
        spawnedHares.Add(unit.Object);
        unit.WhenDestroyed(() => spawnedHares.Remove(unit.Object));

        var baby = unit.Animals[0];
        (baby.baseAttackSpeeds, baby.baseMoveSpeeds) = (baseAttackSpeeds, baseMoveSpeeds);
        baby.baseHealths = Array.ConvertAll(baseHealths, each => each * multiplyHealthMultiplier);
        baby.baseDamages = Array.ConvertAll(baseDamages, each => each * multiplyDamageMultiplier);

        unit.Initialise(id);
        unit.Object.Rotation = Object.Rotation;
        Scene.Add(unit.Object);
        unit.Reset(isPlayer, Math.Clamp(Rank + multiplyRankOffset, 1, Global.maxRank), armyID: -1, isMenuAnimal: false);
        baby.Activate();
        unit.PlaceAnimalOffGrid(Battle.GetEmptyPositionNearPoint(Position, AnimalRadius, FarthestBirth), isPlayer);
    }
}
