namespace Vexmar.Game;

/// <summary>An area that lingers on the field and works on the enemies inside it, until its time or the battle is over.</summary>
public abstract class Cloud : Component
{
    float timeAlive, lifeSpan, range;
    bool isPlayer;
    FXTypes fx;
    SceneObject? fxGO;

    /// <summary>Puts a new cloud on the field, to be initialised at once.</summary>
    public static T Place<T>(Func<SceneObject> template, Vector3 position)
        where T : Cloud
    {
        var cloud = template();
        cloud.Position = position;
        return Scene.Add(cloud).Get<T>();
    }

    protected static SceneObject Holding(Cloud cloud) => new SceneObject(cloud.GetType().Name).Add(cloud).Object;

    protected void Initialise(float lifeSpan, float range, FXTypes fx, bool isPlayer)
    {
        (this.lifeSpan, this.range, this.fx, this.isPlayer) = (lifeSpan, range, fx, isPlayer);

        // Its effect is drawn for a range of 1, so the player sees how far it really reaches.
        fxGO = FXMaster.EmitFX(fx, Object.Position);
        fxGO?.LocalScale = new Vector3(range);
    }

    /// <summary>Every frame, for each enemy in range.</summary>
    protected abstract void Affect(Animal enemy);

    protected override void OnUpdate()
    {
        var battle = MasterManager.BattleManager;
        if (battle.BattleInProgress && MasterManager.Paused)
            return;

        timeAlive += GameTime.Delta;
        if (timeAlive > lifeSpan || !battle.BattleInProgress)
        {
            Object.Destroy();
            return;
        }

        var centre = Object.Position;
        foreach (var enemy in battle.GetEnemies(isPlayer))
        {
            if (Vector3.DistanceSquared(enemy.Position, centre) <= range * range)
                Affect(enemy);
        }
    }

    protected override void OnDestroy()
    {
        if (fxGO.Alive() is not { } effect)
            return;

        effect.Active = false;
        FXMaster.FreeFXInstance(fx, effect);
    }
}
