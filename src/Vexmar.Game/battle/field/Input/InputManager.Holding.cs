namespace Vexmar.Game;

// Picking a unit up and carrying it. Over the field it is the animal itself; over the barracks, its card.
public sealed partial class InputManager
{
    /// <summary>A carried animal swings: degrees for each unit a second, the most it leans, and how fast it settles.</summary>
    const float SwingPerSpeed = 3, WidestSwing = 32, SwingSnappiness = 14;

    static readonly Func<UI_AnimalTile> cursorTileTemplate =
        () => UI_AnimalTile.Build().Scaled(1.25f).Turned(-7).Floating().PassThrough().Hidden();

    static readonly Func<AnimalInfoPreviewOnScreen> infoTemplate = () => AnimalInfoPreviewOnScreen.Build().Hidden();

    static readonly PanelID[] coveringPanels =
        [PanelID.NewAnimalUnlock, PanelID.NewCard, PanelID.MergeFtue, PanelID.FoodThrowFtue, PanelID.FutureChallenges, PanelID.LuckyBoost];

    /// <summary>Canvas units between the top of a carried animal and its name.</summary>
    public float infoHeightOffset = 80;

    /// <summary>Seconds between two looks for the tile under a carried unit. Letting go always looks again.</summary>
    public float inputRaycastInterval = 0.01f;

    /// <summary>Written by the set-up screen's parts as the pointer enters and leaves them.</summary>
    public bool cursorOverBarracks, cursorOverTile, cursorOverSell;

    /// <summary>Set for as long as the unit hangs on the pointer. <see cref="currentAnimal"/> also waits for the sell question.</summary>
    SceneObject? currentAnimalObject;

    UI_AnimalTile? currentAnimalTile;
    AnimalInfoPreviewOnScreen? animalPreviewInfo;
    GridElement? selectedTile;
    bool fromGrid;
    double lastRaycast;

    /// <summary>The press has not travelled yet, so it is a click and the unit stays over its own place.</summary>
    bool onlyLifted;

    Vector3 swing;

    public AnimalBodyContainer? currentAnimal { get => field.Alive(); private set; }

    public bool HasAnimal => currentAnimal is not null;

    public AnimalBodyContainer? SellingAnimal => currentAnimal;

    static UI_BattlefieldSetUp SetUpScreen => MasterManager.UIManager.battleFieldSetup;

    static UI_AnimalTileManager Barracks => UI_AnimalTileManager.instance!;

    static FightArea Field => FightArea.Instance!;

    /// <summary>One of the screens that open over the set-up screen shows, or is still sliding away.</summary>
    public static bool IsAnyPanelOverField =>
        Array.Exists(coveringPanels, panel => PanelManager.IsPanelEnabledCheckAll(panel) || PanelManager.IsPanelDisabling(panel));

    static bool IsFieldCovered =>
        PopupManager.PopupActive()
        || !PanelManager.IsPanelEnabled(PanelID.BattlefieldSetUp)
        || IsAnyPanelOverField
        || (SetUpScreen.ftueActive && !UI_BattlefieldSetUp.SeenBuyingFTUE);

    /// <summary>The field is never left empty.</summary>
    bool CanLeaveField => !(fromGrid && MasterManager.BattleManager.FinalAnimal);

    /// <summary>A card has been dragged out of the barracks. <paramref name="index"/> is its army id.</summary>
    public void AttachToCursorBarracks(int animal, int rank, int index, Widget boundingPanel)
    {
        currentAnimalObject?.Active = false;
        Forget();
        if (AnimalPool.Instance.GetAnimalFromPool(animal) is not { } unit)
            return;

        unit.Object.Active = true;
        unit.Reset(isPlayer: true, rank, index, isMenuAnimal: false);
        Hold(unit, boundingPanel);
    }

    public void AttachToCursorAnimal(AnimalBodyContainer unit)
    {
        (fromGrid, onlyLifted, cursorOverBarracks) = (true, true, false);
        unit.ChangePosition(unit.Object.Position + Lift(unit));
        Hold(unit, Barracks.Widget);
    }

    public void CheckForAnimalTile(Widget boundingPanel)
    {
        if (currentAnimal is not { } unit)
        {
            Log.Info("Check");
            return;
        }

        if (currentAnimalTile is null)
            boundingPanel.With(currentAnimalTile = cursorTileTemplate());
        currentAnimalTile.Initialise(unit.ID, unit.Rank, unit.ArmyID, manager: null, Army.CurrentArmyType);
    }

    public void CheckForAnimalInfo()
    {
        if (animalPreviewInfo is null)
            UI_RectTransformAccessor.uiTransform!.With(animalPreviewInfo = infoTemplate());
        animalPreviewInfo.UpdateInfo(currentAnimal!.ID, currentAnimal.Rank);
    }

    static Vector3 Lift(AnimalBodyContainer unit) => Vector3.UnitY * (unit.GetAnimalScript()?.AnimalExtents.Y ?? 0) * 0.8f;

    static GridElement? TileUnderPointer() =>
        !UIInput.IsPointerOverUI && CastAtPointer(selectionMask)?.Object.Find<GridElement>() is { owner.isPlayers: true } tile
            ? tile
            : null;

    void HandleSetUpTouch()
    {
        if (currentAnimalObject is null)
        {
            if (PointerDownOnBattlefield && !HasAnimal && !IsFieldCovered && Field.BattleType != BattleType.PvP)
                PickUp();
        }
        else if (IsFieldCovered || !App.HasFocus)
        {
            HandleNoValidSelection(currentAnimal!, fromGrid);
            LetGo();
        }
        else
        {
            if (!Pointer.IsDown || GameTime.RealNow - lastRaycast > inputRaycastInterval)
            {
                lastRaycast = GameTime.RealNow;
                SelectTile(onlyLifted ? null : TileUnderPointer());
            }

            if (!Pointer.IsDown)
                Drop(currentAnimal!);
        }
    }

    void PickUp()
    {
        if ((DrawnUnderPointer() ?? HandleUnderPointer()) is not { IsPlayer: true } unit)
            return;

        Haptics.Play(HapticPattern.Selection);
        Audio.Play("UI_In");
        unit.PickupAnimal();
        AttachToCursorAnimal(unit);
        SetUpScreen.CheckForMergeableCards(unit);
    }

    // A big animal standing behind a small one reaches over the small one's pick box, so what shows under the pointer comes first.
    static AnimalBodyContainer? DrawnUnderPointer()
    {
        var ray = GameCamera.ScreenToRay(Pointer.Position);
        return MasterManager.BattleManager.PlayerArmy
            .Select(body => body.BodyContainer)
            .Distinct()
            .Select(unit => (unit, distance: unit.DrawnAlong(ray)))
            .Where(hit => hit.distance is not null)
            .OrderBy(hit => hit.distance)
            .Select(hit => hit.unit)
            .FirstOrDefault();
    }

    // A press beside an animal, on its pick box or its tile, takes it too: a small animal covers little of its tile.
    static AnimalBodyContainer? HandleUnderPointer()
    {
        var pressed = CastAtPointer(selectionMask | 1 << Global.DefaultLayer)?.Object;
        return pressed?.Tag == Animal.Tag ? pressed.Find<AnimalBodyContainer>() : pressed?.Find<GridElement>()?.currentAnimal;
    }

    void Hold(AnimalBodyContainer unit, Widget boundingPanel)
    {
        (currentAnimal, currentAnimalObject, selectedTile, swing) = (unit, unit.Object, null, Vector3.Zero);
        CheckForAnimalTile(boundingPanel);
        CheckForAnimalInfo();
        Field.PreviewMerges(unit.ID, unit.ArmyID, unit.Rank);
        SetUpScreen.ToggleSellButton(CanLeaveField);
        Audio.Play("UI_PickUp");
        FollowPointer();
    }

    void FollowPointer()
    {
        if (currentAnimalObject is null || currentAnimal is not { } unit)
            return;

        if (unit.GetAnimalScript() is null)
        {
            Log.Info($"[InputManager] currentAnimal '{unit.Name}' does not have an animal script attached");
            Forget();
            return;
        }

        onlyLifted &= Vector2.Distance(Pointer.Position, UIInput.PressPosition) < UIInput.DragThreshold * Canvas.PixelsPerUnit;
        var asCard = cursorOverBarracks && CanLeaveField;
        if (!asCard && !onlyLifted && CastAtPointer(movementMask) is { } ground)
            Carry(unit, ground.Point + Lift(unit));

        currentAnimalObject.Active = !asCard;
        currentAnimalTile!.Shown(asCard).Widget.ScreenPosition = Pointer.Position;
        var info = animalPreviewInfo!.Shown(!asCard).Widget;
        var over = UI_RectTransformAccessor.OffsetOver(unit.StarsPopupTransform.Position) + new Vector2(0, infoHeightOffset);
        info.Offset = UI_RectTransformAccessor.KeptInWindow(info, over, Theme.Space);
    }

    void Carry(AnimalBodyContainer unit, Vector3 to)
    {
        var speed = unit.Object.Active && GameTime.RealDelta > 0 ? (to - unit.Object.Position) / GameTime.RealDelta : Vector3.Zero;
        var lean = Vector3.Clamp(speed * SwingPerSpeed, new Vector3(-WidestSwing), new Vector3(WidestSwing));
        swing = Vector3.Lerp(swing, lean, 1 - MathF.Exp(-SwingSnappiness * GameTime.RealDelta));
        unit.Object.Rotation = Rotations.Euler(swing.Z, 0, -swing.X);
        unit.ChangePosition(to);
    }

    void SelectTile(GridElement? tile)
    {
        if (tile == selectedTile)
            return;

        selectedTile?.StopPreviewing();
        selectedTile = tile;
        tile?.PreviewAnimal(currentAnimal!);
    }

    /// <summary>The button has come up.</summary>
    void LetGo(bool asksToSell = false)
    {
        var unit = currentAnimal;
        Forget();
        currentAnimal = asksToSell ? unit : null;
        RefreshBarracks();
    }

    void Forget()
    {
        if (currentAnimalObject is not null)
        {
            SelectTile(null);
            Field.StopPreviewingMerges();
            SetUpScreen.ToggleSellButton(false);
        }

        (currentAnimal, currentAnimalObject, fromGrid, onlyLifted) = (null, null, false, false);
        currentAnimalTile?.Hidden();
        animalPreviewInfo?.Hidden();
    }
}
