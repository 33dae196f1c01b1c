/*
 * Turns presses on a barracks card into one of two actions. OnPointerDown arms the press, which
 * then becomes a placement if it is released as a click, or a pick-up if it travels too far or is
 * held too long. A pick-up gives the unit to the input manager and leaves the card with the tile
 * manager as TileToDisable, until the drag is undone or finds a new home. Cards are pooled and
 * reused, so Initialise and OnDisable reset what belonged to the last unit. Without a tile manager
 * the card takes no presses and is only a picture.
 */
namespace Vexmar.Game;

/// <summary>One unit's card. In the barracks a click sends the unit to the field, and a drag or a long press picks it up.</summary>
public sealed partial class UI_AnimalTile : UIElement, IHoverListener, IPressListener, IDragListener
{
    /// <summary>Seconds after which a press that has not moved picks the unit up.</summary>
    public float dragTime = 0.4f;

    /// <summary>Canvas units that a press may travel and still be a click.</summary>
    public float dragBreakDistance = 14;

    /// <summary>None for a card that is only a picture.</summary>
    UI_AnimalTileManager? tileManager;

    /// <summary>
    /// While clicked is set, the press may still become a click or a pick-up. While isMerging is
    /// set, Refresh leaves the merge animation alone.
    /// </summary>
    bool clicked, isMerging;
    float dragCount;

    public int CurrentAnimalID { get; private set; }

    public int CurrentAnimalRank { get; private set; }

    /// <summary>The unit's army id.</summary>
    public int CurrentAnimalIndex { get; private set; }

    public ArmyType armyType { get; private set; } = ArmyType.Campaign;

    /// <summary>It serves in another army, and cannot be picked up.</summary>
    public bool Reserved { get; private set; }

    static InputManager Input => MasterManager.InputManager;

    /// <summary>
    /// The manager is stored before UpdateInfo runs, because the merge badge is worked out by
    /// asking it.
    /// </summary>
    public void Initialise(int id, int rank, int index, UI_AnimalTileManager? manager, ArmyType armyType)
    {
        (tileManager, this.armyType, isMerging) = (manager, armyType, false);
        nameLabel?.SetNewLocID(MasterManager.AnimalsContainer.GetAnimalName(id));
        UpdateInfo(id, rank, index);
        CheckReserved();
        Refresh();
    }

    public void UpdateInfo(int id, int rank, int index)
    {
        (CurrentAnimalID, CurrentAnimalRank, CurrentAnimalIndex) = (id, rank, index);
        var catalogue = MasterManager.AnimalsContainer;
        card.Show(catalogue.GetAnimalPortrait(id), catalogue.GetAnimalRarity(id), rank);
        Object.Name = $"{catalogue.GetEnum(id)}{rank}";
        UpdateMergeableNotifier();
    }

    /// <summary>Another unit has been merged into this one.</summary>
    public void UpdateRank(int newRank)
    {
        Audio.Play(AnimalBodyContainer.UpgradeSound(newRank));
        // Set before the refreshes that may follow a merge, which would otherwise put the card
        // back to idle at once.
        isMerging = true;
        animator.Play(Merging);
        UpdateInfo(CurrentAnimalID, newRank, CurrentAnimalIndex);
    }

    public void EndMerging() => isMerging = false;

    /// <summary>
    /// Brings the card back to its resting look: the badge is worked out anew, the faded look goes
    /// and the highlight stops.
    /// </summary>
    public void Refresh()
    {
        UpdateMergeableNotifier();
        ShowPickedUp(false);
        if (!isMerging)
            animator.Play(OnIdle);
    }

    public void ShowMergeableAnim()
    {
        // The highlight breaks off a merge animation, whose closing event may then not come, so
        // the flag is cleared here.
        isMerging = false;
        animator.Play(MergingHighlight);
    }

    /// <summary>
    /// Units merge only with the same animal at the same rank; the caller checks that the rank is
    /// below the maximum.
    /// </summary>
    public bool CheckForMergeable(int id, int rank) => (CurrentAnimalID, CurrentAnimalRank) == (id, rank);

    /// <summary>
    /// The army id tells apart two units of the same animal and rank.
    /// </summary>
    public bool IsTile(int id, int rank, int index) => CheckForMergeable(id, rank) && CurrentAnimalIndex == index;

    public void SetReserved(ArmyType? reservedArmy)
    {
        Reserved = reservedArmy is not null;
        // An army other than these two has no picture, though the card still counts as reserved.
        reservedArmyImage.Shown(Reserved).Sprite =
            reservedArmy switch { ArmyType.Attacking => Icons.Swords, ArmyType.Defending => Icons.Shield, _ => null };
    }

    /// <summary>
    /// Clears any reservation, so that a reused card does not keep that of the unit before.
    /// </summary>
    public void CheckReserved() => SetReserved(null);

    /// <summary>Sends the unit to the first gap on the field.</summary>
    public void PlaceAnimal()
    {
        // If the field does not take the unit, the card stays in the list and the player is told
        // that there is no room.
        if (!FightArea.Instance!.PlaceAnimalOnPlayerGrid(CurrentAnimalID, CurrentAnimalRank, CurrentAnimalIndex, showSheen: false))
        {
            Audio.Play("UI_Error");
            this.Shake();
            MasterManager.UIManager.battleFieldSetup.ShowNoRoom();
            return;
        }

        Audio.Play("UI_In");
        Audio.Play("UI_PlaceAnimal");
        Haptics.Play(HapticPattern.Selection);
        var screen = MasterManager.UIManager.battleFieldSetup;
        // Taking a card out changes the length of the list, so the scroll position is saved before
        // and put back after.
        screen.SaveScrollRectValue();
        // Hiding the card also returns it to the pool, where inactive cards count as free.
        tileManager!.RemoveFromAnimalTiles(this.Hidden());
        screen.RestoreScrollRectValue();
        // The unit has moved from the list to the field, so the merge badges of the remaining
        // cards are worked out again.
        UI_AnimalTileManager.RefreshTiles();
    }

    /// <summary>
    /// A press counts only on a card that has a manager and is not reserved, and while no other
    /// animal is being carried. The hold time starts again from 0.
    /// </summary>
    public void OnPointerDown() => (clicked, dragCount) = (tileManager is not null && !Reserved && !Input.HasAnimal, 0);

    public void OnPointerClick()
    {
        // A press that has already become a pick-up has cleared the flag, so letting go does not
        // also place the unit.
        if (clicked)
            PlaceAnimal();
        clicked = false;
    }

    /// <summary>
    /// A travel of exactly dragBreakDistance is still a click.
    /// </summary>
    public bool WantsDrag(Vector2 travel) => clicked && travel.Length() > dragBreakDistance;

    public void OnDragBegin() => PickUp();

    public void OnPointerEnter()
    {
        // The card being dragged from must not light up or count as the one under the pointer.
        if (Reserved || tileManager is null || tileManager.TileToDisable == this)
            return;

        tileManager.SetTileOver(this);
        Haptics.Play(HapticPattern.Selection);
        ShowHovered(true);
    }

    public void OnPointerExit()
    {
        // Another card may already have been entered, and its claim must not be cleared.
        if (tileManager?.TileOver == this)
            tileManager.SetTileOver(null);
        ShowHovered(false);
    }

    protected override void OnUpdate()
    {
        clicked &= Pointer.IsDown;
        // The time adds up only while the press is live, and in real time, so the game's time
        // scale does not affect a long press.
        if (clicked && (dragCount += GameTime.RealDelta) >= dragTime)
            PickUp();
    }

    protected override void OnDisable()
    {
        // A hidden card can be reused, so a half-finished press or merge must not carry over to
        // its next unit.
        clicked = isMerging = false;
        if (MasterManager.Quitting)
            return;

        OnPointerExit();
        // If the card goes while its unit is being dragged, letting go of it also frees the list
        // to scroll again.
        if (tileManager?.TileToDisable == this)
            tileManager.SetTileToDisable(null);
    }

    void PickUp()
    {
        // Ends the press first, so that neither the hold timer nor the click acts on it again.
        clicked = false;
        OnPointerExit();
        ShowPickedUp(true);
        Haptics.Play(HapticPattern.Selection);
        // The card leaves the list before the matches are lit, since ShowMergeableTiles goes
        // through the list and would otherwise light this card as its own match.
        tileManager!.RemoveFromAnimalTiles(this);
        // The card stays visible but faded, and the list cannot scroll, until the manager hides
        // the card or puts it back.
        tileManager.SetTileToDisable(this);
        tileManager.ShowMergeableTiles(CurrentAnimalID, CurrentAnimalRank);
        Input.AttachToCursorBarracks(CurrentAnimalID, CurrentAnimalRank, CurrentAnimalIndex, tileManager.Widget);
    }

    /// <summary>
    /// Without a manager the comparison is with null, which is not true, so the badge stays hidden.
    /// </summary>
    void UpdateMergeableNotifier() => mergeNotifier.Active = tileManager?.CheckForMergeableTiles(this) == true;
}
