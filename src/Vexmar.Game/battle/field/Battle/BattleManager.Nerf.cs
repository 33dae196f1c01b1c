namespace Vexmar.Game;

// A player who keeps losing a campaign level, or who rearranges the army, meets enemies that hit a little softer until the next win.
public sealed partial class BattleManager
{
    /// <summary>Percentage points.</summary>
    public required float damageNerfForLosing, damageNerfForMoving, maximumDamageNerf;

    /// <summary>In percent, from the negative maximum to 0.</summary>
    float currentNerf;

    bool movingNerfClaimed;

    public float CurrentNerfMultiplier =>
        ABTestingManager.NerfEnemyDamageWhenLose ? (currentNerf + Global.hundredPercent) / Global.hundredPercent : 1;

    public void AddToNerf(DamageNerfType damageNerfType)
    {
        var forMoving = damageNerfType == DamageNerfType.Moving;
        if (currentNerf <= -maximumDamageNerf || (forMoving && movingNerfClaimed))
            return;

        currentNerf = Math.Clamp(currentNerf - (forMoving ? damageNerfForMoving : damageNerfForLosing), -maximumDamageNerf, 0);
        movingNerfClaimed |= forMoving;
        if (forMoving)
            UpdateEnemyAnimalDamage();
        SaveNerf();
        Log.Info($"Current Damage Nerf {currentNerf}%");
    }

    public void UpdateEnemyAnimalDamage()
    {
        foreach (var body in enemyArmy)
            body.UpdateDamage();
    }

    void ResetNerf()
    {
        (currentNerf, movingNerfClaimed) = (0, false);
        SaveNerf();
    }

    void SaveNerf()
    {
        MasterManager.SaveManager.SetInt(SavedInts.CurrentDamageNerf, (int)currentNerf, saveImmediately: true);
        MasterManager.SaveManager.SetInt(SavedInts.MovingNerfClaimed, movingNerfClaimed ? 1 : 0, saveImmediately: true);
    }
}
