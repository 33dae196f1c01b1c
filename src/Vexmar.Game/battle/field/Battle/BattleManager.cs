using System.Collections.Immutable;

namespace Vexmar.Game;

/// <summary>Keeps the two sides' bodies, and runs a battle from the start button to the end-of-round screen.</summary>
public sealed partial class BattleManager : Component
{
    /// <summary>A boss loses this share of its size with each section of its health, over this time and along this curve.</summary>
    public required float bossSizeDecreasePercentage, bossSizeDecreaseTime;

    public required Curve bossSizeDecreaseCurve;

    // Replaced on every change rather than changed, so whoever walks through a side may kill as it goes.
    ImmutableArray<Animal> playerArmy = [], enemyArmy = [];

    public ImmutableArray<Animal> PlayerArmy => playerArmy;

    public ImmutableArray<Animal> EnemyArmy => enemyArmy;

    public int PlayerArmySize => playerArmy.Length;

    public int EnemyArmySize => enemyArmy.Length;

    /// <summary>The player may not take another unit off the field. A pack is one unit, however many bodies it has.</summary>
    public bool FinalAnimal => playerArmy is [] || playerArmy.Length <= playerArmy[0].BodyContainer.Animals.Length;

    public float BossSizeDecreasePercentage => bossSizeDecreasePercentage;

    public float BossSizeDecreaseTime => bossSizeDecreaseTime;

    public Curve BossSizeDecreaseCurve => bossSizeDecreaseCurve;

    public static float GetTotalHealth(IEnumerable<Animal> bodies) => bodies.Sum(body => (float)body.CurrentHP);

    public static float GetTotalDPS(IEnumerable<Animal> bodies) => bodies.Sum(body => body.GetCurrentDPS());

    public void Initialise()
    {
        currentNerf = MasterManager.SaveManager.GetInt(SavedInts.CurrentDamageNerf);
        movingNerfClaimed = MasterManager.SaveManager.GetInt(SavedInts.MovingNerfClaimed) == 1;
    }

    public ImmutableArray<Animal> GetEnemies(bool isPlayer) => Side(!isPlayer);

    public ImmutableArray<Animal> GetFriendlies(bool isPlayer) => Side(isPlayer);

    /// <summary>The player's unit on the field with that army id.</summary>
    public AnimalBodyContainer? GetFromCurrent(int armyID) =>
        playerArmy.FirstOrDefault(body => body.BodyContainer.ArmyID == armyID)?.BodyContainer;

    public void AddToCurrentAnimals(Animal body, bool isPlayer) => AddToCurrentAnimals([body], isPlayer);

    public void AddToCurrentAnimals(ReadOnlySpan<Animal> bodies, bool isPlayer)
    {
        foreach (var body in bodies)
        {
            if (!Side(isPlayer).Contains(body))
                Side(isPlayer) = Side(isPlayer).Add(body);
        }

        UpdateUnitCounts();
    }

    public void RemoveFromCurrentAnimals(Animal body, bool isPlayer) => RemoveFromCurrentAnimals([body], isPlayer);

    public void RemoveFromCurrentAnimals(ReadOnlySpan<Animal> bodies, bool isPlayer)
    {
        Side(isPlayer) = Side(isPlayer).RemoveRange(bodies);
        UpdateUnitCounts();
    }

    /// <summary>Merge-all from the set-up screen.</summary>
    public void MergerAllAnimals()
    {
        var (before, army) = (playerArmy, MasterManager.ArmyManager);
        army.MergeAllAnimals();
        foreach (var body in before.Where(body => army.GetIndex(body.BodyContainer.ID, body.BodyContainer.ArmyID) < 0))
            body.Object.Active = false;
    }

    /// <summary>Clears the field. A battle that is still going on is abandoned, with no result and no end-of-round screen.</summary>
    public void EraseArmies()
    {
        BattleInProgress = false;
        eor?.Stop();
        foreach (var body in enemyArmy.Concat(playerArmy).Where(body => !body.IsDestroyed))
        {
            if (body.DestroyAtEOR)
            {
                body.BodyContainer.Object.Destroy();
                continue;
            }

            body.Object.Active = false;
            body.BodyContainer.RemoveFromGrid(selfDestruct: true);
        }

        playerArmy = enemyArmy = [];
    }

    ref ImmutableArray<Animal> Side(bool isPlayer) => ref isPlayer ? ref playerArmy : ref enemyArmy;

    void UpdateUnitCounts()
    {
        midPointsTakenAt = double.NaN;
        if (PanelManager.IsPanelEnabled(PanelID.HUD))
        {
            MasterManager.UIManager.uiHud.UpdateUnitNumbers();
            MasterManager.UIManager.uiHud.InitialiseHealthBars();
        }

        if (PanelManager.IsPanelEnabled(PanelID.BattlefieldSetUp))
        {
            MasterManager.UIManager.battleFieldSetup.UpdateUnitNumbers();
            MasterManager.UIManager.battleFieldSetup.UpdateBarracksCount();
        }
    }
}
