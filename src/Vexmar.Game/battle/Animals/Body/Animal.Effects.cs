/*
 * Shows what happens to a body through particle effects, its material and its fall onto the field.
 * The Play methods switch effects on in fxController or emit them through FXMaster at a pivot.
 * UpdateMaterial sets the finish that the death puff later takes over from bodyRenderer. All of it
 * needs the parts that Assemble builds.
 */
namespace Vexmar.Game;

public partial class Animal
{
    const float CharmSeconds = 1, SecondsBeforeCoinsFly = 1;

    /// <summary>Off the screen, towards the coin counter: where a boss's coins go.</summary>
    public float coinMovePositionX = -20, coinMovePositionY = 0, coinMovePositionZ = 20;

    public IReadOnlyList<SceneObject> pfxPivots => fxController.pivots;

    public void PlayAttackPFX() => fxController.ToggleFX(AnimalPFX.Attack, true);

    public void PlayPlacePFX() => fxController.ToggleFX(AnimalPFX.Place, true);

    public void PlayMergePFX() => fxController.ToggleFX(AnimalPFX.Merge, true);

    public void PlayWalkingPFX() => fxController.ToggleFX(AnimalPFX.Walk, true);

    public void PlayTauntPFX() => fxController.ToggleFX(AnimalPFX.Taunt, true);

    public void PlayCharmPFX()
    {
        fxController.ToggleFX(AnimalPFX.Charm, true);
        After(CharmSeconds, () => fxController.ToggleFX(AnimalPFX.Charm, false));
    }

    /// <summary>A puff in the finish of its rank.</summary>
    public void PlayDeathPFX()
    {
        var puff = isPlayer ? fxController.GetFXType(AnimalPFX.Death) : fxController.enemyDeathFX;
        FXMaster.EmitFX(puff, Pivot(PfxPivots.Death).Position, overrideMaterial: new Material { Finish = bodyRenderer.Material.Finish });
    }

    /// <summary>
    /// No move is scheduled when EmitFX returns null. The target fields are read when the delay
    /// ends, so a change made meanwhile counts.
    /// </summary>
    public void PlayCoinPFX()
    {
        if (Object.IsActive && FXMaster.EmitFX(FXTypes.BossCoinDrop, Pivot(PfxPivots.Walk).Position) is { } coins)
            After(SecondsBeforeCoinsFly, () => coins.Position = new Vector3(coinMovePositionX, coinMovePositionY, coinMovePositionZ));
    }

    public void UpdateMaterial()
    {
        bodyRenderer.Material.Finish = bodyContainer.GetMaterialState(Rank) switch
        {
            AnimalBodyContainer.MaterialState.Silver => Finish.Silver,
            AnimalBodyContainer.MaterialState.Gold => Finish.Gold,
            AnimalBodyContainer.MaterialState.Crystal => Finish.Crystal,
            AnimalBodyContainer.MaterialState.Galaxy => Finish.Galaxy,
            _ => Finish.Matte,
        };
        galaxyEffect.Active = bodyRenderer.Material.Finish == Finish.Galaxy;
    }

    public void UpdateSheen(float value) => bodyRenderer.Material.Sheen = value;

    public void UpdateStealth(float value) => bodyRenderer.Material.Stealth = value;

    /// <summary>Lets the visible body fall onto the field; <paramref name="speed"/> times the curve is its fall in a frame.</summary>
    internal IEnumerator DropIn(float height, float speed, Curve curve)
    {
        // From height 3, with speed 2 and a curve that stays at 0.5, the frames show 3, 2 and 1.
        // The curve has to rise above zero, or the loop does not end.
        for (var clock = 0f; height > 0; height -= speed * curve.Evaluate(clock += GameTime.Delta))
        {
            designContainer.Position = designContainer.Position with { Y = height };
            shadow.UpdatePostition(Position, updateY: true);
            yield return null;
        }

        // The loop sets a world height; this puts the design back at the body's own origin,
        // whatever the last step left.
        designContainer.LocalPosition = Vector3.Zero;
        PlayPlacePFX();
    }

    /// <summary>
    /// The enum value is the list index. Assemble adds the pivots in ascending order of value, so
    /// the values must run from 0 without gaps.
    /// </summary>
    protected SceneObject Pivot(PfxPivots pivot) => fxController.pivots[(int)pivot];

    void ReleaseEffects()
    {
        fxController.ResetFX();
        fxController.FreeLocalInstances();
    }
}
