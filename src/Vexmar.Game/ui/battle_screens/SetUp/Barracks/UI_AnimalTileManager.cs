namespace Vexmar.Game;

/// <summary>The barracks list: a card for each unit that is not on the field. Its widget is the whole area that takes units back.</summary>
public sealed class UI_AnimalTileManager(ScrollView scrollRect) : WidgetComponent
{
    /// <summary>Spare cards, and how many are added when they run out.</summary>
    public int tilePoolBufferSize = 5;

    readonly List<UI_AnimalTile> tilePool = [], listed = [];

    public static UI_AnimalTileManager? instance { get => field.Alive(); private set; }

    /// <summary>The cards that show, but for one that is being dragged.</summary>
    public static IReadOnlyList<UI_AnimalTile> animalTiles => instance?.listed ?? [];

    /// <summary>The card under the pointer.</summary>
    public UI_AnimalTile? TileOver { get; private set; }

    /// <summary>The card whose unit is being dragged.</summary>
    public UI_AnimalTile? TileToDisable { get; private set; }

    static ArmyManager Army => MasterManager.ArmyManager;

    public static void RefreshTiles()
    {
        foreach (var card in animalTiles)
            card.Refresh();
    }

    /// <summary>Lists the cards anew: animal by animal, the highest rank first.</summary>
    public void UpdateTiles()
    {
        tilePool.ForEach(card => card.Hidden());
        listed.Clear();
        foreach (var id in Army.GetAllAnimalIDsInArmy())
        {
            foreach (var unit in Army.GetUnits(id)!.Where(unit => !unit.onField).OrderByDescending(unit => unit.unitRank))
                List(id, unit.armyID, unit.unitRank);
        }
    }

    /// <summary>A unit has come back from the field. <paramref name="index"/> is its army id.</summary>
    public void AddToAnimalTiles(int id, int index, int rank) => List(id, index, rank).Punch();

    public void AddToAnimalTiles(UI_AnimalTile card) => listed.Add(card);

    public void RemoveFromAnimalTiles(UI_AnimalTile card) => listed.Remove(card);

    public void RemoveFromAnimalTiles(int id, int index, int rank) => listed.RemoveAll(card => card.IsTile(id, rank, index));

    /// <summary>The dragged card has found a new home.</summary>
    public void RemoveTileToDisable()
    {
        TileToDisable?.Hidden();
        SetTileToDisable(null);
    }

    /// <summary>The dragged card goes back where it was.</summary>
    public void UndoRemoval()
    {
        if (TileToDisable is not { } card)
            return;

        AddToAnimalTiles(card);
        card.Refresh();
        card.Punch();
        SetTileToDisable(null);
    }

    public bool CheckForMergeableTiles(UI_AnimalTile? card) =>
        card is { CurrentAnimalRank: < Global.maxRank }
        && (listed.Exists(other => other != card && other.CheckForMergeable(card.CurrentAnimalID, card.CurrentAnimalRank))
            || FightArea.Instance!.AnimalCanMerge(card.CurrentAnimalID, card.CurrentAnimalRank));

    public void ShowMergeableTiles(int id, int rank)
    {
        foreach (var card in listed.Where(card => rank < Global.maxRank && card.CheckForMergeable(id, rank)))
            card.ShowMergeableAnim();
    }

    public void SetTileOver(UI_AnimalTile? card)
    {
        TileOver = card;
        MasterManager.InputManager.cursorOverTile = card is not null;
    }

    /// <summary>The list holds still while a card is out.</summary>
    public void SetTileToDisable(UI_AnimalTile? card)
    {
        TileToDisable = card;
        if (card is null)
            EnableScrollView();
        else
            DisableScrollView();
    }

    public void EnableScrollView() => scrollRect.Enabled = true;

    public void DisableScrollView() => scrollRect.Enabled = false;

    protected override void OnCreate() => instance = SoleInstance.Claim(instance, this);

    UI_AnimalTile List(int id, int armyID, int rank)
    {
        var card = FreeTile();
        card.Widget.SiblingIndex = tilePool.Count - 1;
        card.Shown(true).Initialise(id, rank, armyID, this, Army.CurrentArmyType);
        AddToAnimalTiles(card);
        return card;
    }

    UI_AnimalTile FreeTile()
    {
        if (tilePool.Find(card => !card.Object.Active) is { } free)
            return free;

        List<UI_AnimalTile> added = [.. Enumerable.Range(0, tilePoolBufferSize).Select(_ => UI_AnimalTile.Build().Hidden())];
        scrollRect.Content.With(added);
        tilePool.AddRange(added);
        return added[0];
    }
}
