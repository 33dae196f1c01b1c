namespace Vexmar.Game;

/// <summary>
/// A unit as the player knows it: the thing that is bought, placed and merged. It covers a rectangle of tiles and carries one body,
/// or a pack of them. It belongs to <see cref="AnimalPool"/>, and is in use exactly while its object is active.
/// </summary>
public sealed partial class AnimalBodyContainer(Animal[] animals, Int2 size, bool isBoss, Collider gridCollider) : Component
{
    public enum MaterialState
    {
        Normal,
        Silver,
        Gold,
        Crystal,
        Galaxy,
    }

    /// <summary>One entry a rank; the last also serves every higher rank.</summary>
    public float[] animalScalesFloat = [0.75f, 0.9f, 1.1f, 1.15f, 1.175f, 2];

    public MaterialState[] animalMaterialState =
    [
        MaterialState.Normal, MaterialState.Normal, MaterialState.Silver, MaterialState.Silver, MaterialState.Gold,
        MaterialState.Gold, MaterialState.Crystal, MaterialState.Crystal, MaterialState.Galaxy, MaterialState.Galaxy,
    ];

    public SavedAnimCurve sheenCurve = new(Curve.Linear(0, 1));

    GridElement?[]? filledTiles;
    Vector3[] startingPositions = [];
    bool sheening;
    float sheenTime;

    /// <summary>Where it stands; none until it is first placed.</summary>
    public UnitLoccationContainer? UnitLoccationContainer { get; set; }

    /// <summary>Just above its head.</summary>
    public required SceneObject StarsPopupTransform { get; init; }

    public Int2 AnimalSize => size;

    public Int2 anchorTile { get; private set; }

    public Int2 pivotTile { get; private set; }

    public int ID { get; private set; }

    /// <summary>-1 for a unit that the player does not own.</summary>
    public int ArmyID { get; private set; } = -1;

    public int Rank { get; private set; } = 1;

    public bool IsPlayer { get; private set; }

    public bool IsBoss => isBoss;

    public Animal[] Animals => animals;

    public static string UpgradeSound(int newRank) => $"UI_UpgradeLvl{(newRank is >= 2 and <= 4 ? newRank : 5)}";

    public Animal[] GetAnimals() => animals;

    /// <summary>The body that stands for the whole unit.</summary>
    public Animal? GetAnimalScript() => animals.FirstOrDefault().Alive();

    public MaterialState GetMaterialState(int rank) => animalMaterialState[Math.Clamp(rank, 1, Global.maxRank) - 1];

    public void Initialise(int id)
    {
        ID = id;
        filledTiles = [];
        startingPositions = [.. animals.Select(body => body.Object.LocalPosition)];
        startingSize = Object.LocalScale;
        foreach (var body in animals)
            body.InitialiseAnimal(id);
    }

    /// <summary>Readies it for a side and a rank, with every body alive and well.</summary>
    public void Reset(bool isPlayer, int rank, int armyID, bool isMenuAnimal)
    {
        (IsPlayer, Rank, ArmyID) = (isPlayer, Math.Max(rank, 1), armyID);
        if (UnitLoccationContainer is { } record)
            (record.armyID, record.unitRank) = (armyID, Rank);

        foreach (var body in animals)
        {
            body.Object.Active = true;
            body.ResetAnimal(isPlayer, isMenuAnimal);
            body.SetScale(new Vector3(animalScalesFloat[Math.Min(Rank, animalScalesFloat.Length) - 1]));
        }

        gridCollider.Enabled = true;
        if (isBoss)
            ResetBoss();
    }

    public void Upgrade(int newRank, bool playSound)
    {
        if (playSound)
            Audio.Play(UpgradeSound(newRank));
        Reset(IsPlayer, newRank, ArmyID, isMenuAnimal: false);
    }

    /// <summary>Records that a grid has put it on these tiles.</summary>
    public void PlaceAnimal(GridElement[]? tiles, Int2 anchor, Int2 pivot, bool addToFormation, bool playerGrid)
    {
        if (tiles is null)
            Logger.DebugLogError(this, "Animal was placed without tiles assigned.");

        (filledTiles, anchorTile, pivotTile, IsPlayer) = (tiles, anchor, pivot, playerGrid);
        RecordPlacement();
        MarkOnField(true);
        if (!IsPlayer || !addToFormation)
            return;

        MasterManager.ArmyManager.AddToFormation(this);
        ShowPlacePFX();
        MasterManager.BattleManager.AddToCurrentAnimals(animals, playerGrid);
    }

    public void PlaceAnimalOffGrid(Vector3 position, bool isPlayer)
    {
        filledTiles = [];
        ChangePosition(position);
        RecordPlacement();
        MasterManager.BattleManager.AddToCurrentAnimals(animals, isPlayer);
    }

    public void RemoveFromGrid(bool selfDestruct)
    {
        if (filledTiles is null)
            Logger.DebugLogError(this, $"Animal had no filled tiles {ID}");

        foreach (var tile in filledTiles ?? [])
        {
            if (tile is null)
                Logger.DebugLogError(this, "Animal was using null tile");
            else if (tile.currentAnimal == this)
                tile.currentAnimal = null;
        }

        MarkOnField(false);
        if (selfDestruct)
            Object.Active = false;
    }

    /// <summary>Returns it to the pool.</summary>
    public void Disable()
    {
        MarkOnField(false);
        Object.Active = false;
    }

    public void CheckToDisable()
    {
        if (Array.TrueForAll(animals, static body => body.Dead))
            Disable();
    }

    /// <summary>Moves it, and puts every body back in its place in the pack.</summary>
    public void ChangePosition(Vector3 position)
    {
        Object.Position = position;
        for (var i = 0; i < animals.Length; i++)
            animals[i].Alive()?.ChangePosition(Object.ToWorld(startingPositions[i]));
    }

    public void DisableGridCollider() => gridCollider.Enabled = false;

    public void ShowPlacePFX() => Array.ForEach(animals, static body => body.PlayPlacePFX());

    public void ShowMergePFX() => Array.ForEach(animals, static body => body.PlayMergePFX());

    /// <summary>How far along the ray its bodies are drawn; null where the ray passes them all by.</summary>
    public float? DrawnAlong(Ray ray) => Object.FindAllBelow<MeshRenderer>().Min(body => body.Cast(ray));

    public void StartSheening() => sheening = true;

    public void StopSheening()
    {
        (sheening, sheenTime) = (false, 0);
        ShowSheen(0);
    }

    public void PickupAnimal() => StopSheening();

    protected override void OnUpdate()
    {
        if (sheening)
            UpdateSheen();
        if (queuedSizeDrops > 0)
            StartRoutine(Shrink());
    }

    protected override void OnDisable() => StopSheening();

    void UpdateSheen()
    {
        sheenTime += GameTime.Delta;
        if (sheenCurve.IsTimePastEnd(sheenTime))
            StopSheening();
        else
            ShowSheen(sheenCurve.Evaluate(sheenTime));
    }

    void ShowSheen(float value)
    {
        foreach (var body in animals)
            body.UpdateSheen(value);
    }

    void RecordPlacement() => UnitLoccationContainer = new UnitLoccationContainer(ID, ArmyID, Rank, anchorTile, pivotTile, isBoss);

    void MarkOnField(bool onField)
    {
        if (IsPlayer)
            MasterManager.ArmyManager.ModifyAvailable(ID, ArmyID, onField);
    }
}
