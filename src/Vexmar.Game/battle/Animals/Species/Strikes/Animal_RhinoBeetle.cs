namespace Vexmar.Game;

/// <summary>Its first attack of a fight hurls the target over its back, to land stunned.</summary>
public sealed class Animal_RhinoBeetle() : Animal_Striker(AnimalAnimations.BigAttack, "Perk_Beetle")
{
    /// <summary>Seconds for which the beetle takes up no room, so that its victim can pass.</summary>
    const float MakeWayTime = 0.5f;

    /// <summary>Measured along the slant on which the victim sets off.</summary>
    public float throwDistance = 3, throwSpeed = 2;

    /// <summary>The victim's height over the throw.</summary>
    public required Curve throwCurve;

    public required StunLevels postThrowStunLevel;

    /// <summary>A designer's note; the beetle always makes way for <see cref="MakeWayTime"/>.</summary>
    public float timeToTurnOffCollider = MakeWayTime;

    SceneObject throwFX = null!;
    bool hasThownAnimal;

    public override void Activate()
    {
        base.Activate();
        hasThownAnimal = throwFX.Active = false;
    }

    public void ThrowAnimal()
    {
        hasThownAnimal = true;
        if (TargetAnimal is not { } victim)
            return;

        victim.KnockBack((Vector3.UnitY - Object.Forward).Direction(), throwDistance, throwSpeed, throwCurve);
        victim.StunWithDelay(StunLength(postThrowStunLevel), throwDistance / throwSpeed);
        Replay(throwFX);
        collisionCollider.Enabled = agent.Enabled = false;
        After(MakeWayTime, () => (collisionCollider.Enabled, agent.Enabled) = (true, active));
    }

    protected override void Equip()
    {
        Bind(ThrowAnimal);
        throwFX = AddEffect("BeetleToss", PfxPivots.Attack);
    }

    protected override bool ChoosesPerk() => CanUsePerk && !hasThownAnimal;
}
