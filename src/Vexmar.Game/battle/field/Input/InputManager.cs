/*
 * Once a frame OnUpdate hands the pointer to the code for the current state: combat, set-up or
 * main menu. ChangeState is the usual way between states, as it also drops a held unit, forgets a
 * press under way and sets the camera rig. Positions of a press are kept between frames, and null
 * there means that the press does not count. The lock stops all of this handling until it is
 * lifted.
 */
namespace Vexmar.Game;

/// <summary>What the pointer does in the world: it arranges the army, steers the camera, throws food and opens the chest.</summary>
public sealed partial class InputManager : Component
{
    const int movementMask = 1 << Global.GroundLayer, selectionMask = movementMask | 1 << Global.GridsLayer;

    /// <summary>Screen pixels that a press must travel to pan the camera, and within which it still throws food.</summary>
    public float movementThreshold = 10, foodTapCancelThreshold = 20;

    bool adjustingCamera;
    Vector2 previousMousePos;

    /// <summary>None unless the press began on the battlefield.</summary>
    Vector2? touchStartPos, touchStartPosFoodTap;

    /// <summary>The end of a battle sets it directly, as the camera is then on its way elsewhere.</summary>
    public InputStates currentState { get; set; }

    public bool inputLocked { get; private set; }

    public static bool PointerDownOnBattlefield => Pointer.WasPressed && !UIInput.IsPointerOverUI;

    public static bool PointerUp => Pointer.WasReleased;

    static Camera GameCamera => MasterManager.AreaManager.GetCamera(MenuAreas.GameArea);

    static BattlefieldCamera Rig => BattlefieldCamera.instance!;

    /// <summary>
    /// Forget only empties the hand and neither places nor returns the unit. States other than
    /// combat and set-up leave the rig as it is.
    /// </summary>
    public void ChangeState(InputStates newState)
    {
        currentState = newState;
        (touchStartPos, touchStartPosFoodTap, adjustingCamera) = (null, null, false);
        Forget();
        if (newState == InputStates.BattlefieldCombat)
        {
            Rig.LerpToBattlefieldPosition();
            Rig.ResetZoom();
            Rig.StartAutoTracking();
        }
        else if (newState == InputStates.BattlefieldSetUp)
        {
            Rig.SetToStartPos();
            Rig.ResetZoom();
            Rig.StopAutoTracking();
        }
    }

    public void SetInputLocked(bool locked)
    {
        inputLocked = locked;
        // Locking ends a camera turn in progress; unlocking does not start it again.
        adjustingCamera &= !locked;
    }

    /// <summary>Opens the idle chest when it is clicked.</summary>
    public static void GetInput()
    {
        if (PointerDownOnBattlefield
            && PanelManager.IsPanelEnabled(PanelID.MainMenu)
            && Physics.Cast(MasterManager.AreaManager.GetCamera(MenuAreas.Menu).ScreenToRay(Pointer.Position))?.Object.Tag == IdleChest.Tag)
            PanelManager.EnablePanel(PanelID.IdleRewards);
    }

    protected override void OnUpdate()
    {
        if (inputLocked)
            return;

        switch (currentState)
        {
            case InputStates.BattlefieldCombat:
                SteerBattleCamera();
                CheckForFoodTap();
                break;
            case InputStates.BattlefieldSetUp:
                // The order matters. FollowPointer updates onlyLifted, which HandleSetUpTouch
                // reads to choose a tile. The camera comes last, so a press that has just picked
                // up a unit makes HasAnimal true and does not also turn it.
                FollowPointer();
                HandleSetUpTouch();
                TurnSetUpCamera();
                break;
            case InputStates.MainMenu:
                GetInput();
                break;
        }
    }

    static RayHit? CastAtPointer(int mask) => Physics.Cast(GameCamera.ScreenToRay(Pointer.Position), mask);

    void TurnSetUpCamera()
    {
        // Starts with a press on the battlefield and holds until one of the other conditions
        // fails.
        adjustingCamera = (adjustingCamera || PointerDownOnBattlefield)
            && Pointer.IsDown
            && !HasAnimal
            && !SetUpScreen.ftueActive
            && PanelManager.IsPanelEnabled(PanelID.BattlefieldSetUp);
        // The frame of the press is skipped, as the last position may be far away. The turn is a
        // share of the screen's width: 192 pixels to the left on a width of 1920 gives 0.1.
        if (adjustingCamera && !Pointer.WasPressed && Pointer.Position.X != previousMousePos.X)
            Rig.ChangePreroundPosition((previousMousePos.X - Pointer.Position.X) / App.ScreenSize.X);
        previousMousePos = Pointer.Position;
    }

    void SteerBattleCamera()
    {
        if (Pointer.Wheel != 0 && !UIInput.IsPointerOverUI)
            Rig.Zoom(Pointer.Wheel);

        if (Pointer.WasPressed)
            touchStartPos = PointerDownOnBattlefield ? Pointer.Position : null;
        else if (Pointer.IsDown && touchStartPos - Pointer.Position is { } travel && travel.Length() > movementThreshold)
        {
            // The start moves along with each pan, so the next one needs more than
            // movementThreshold of new travel.
            Rig.Pan(travel);
            touchStartPos = Pointer.Position;
        }
    }

    /// <summary>
    /// Measures from press to release, whatever happened between. With the default thresholds, a
    /// drag of 15 pixels can both pan and throw. A null start makes the comparison false.
    /// </summary>
    void CheckForFoodTap()
    {
        if (Pointer.WasPressed)
            touchStartPosFoodTap = PointerDownOnBattlefield ? Pointer.Position : null;
        else if (PointerUp
            && App.HasFocus
            && (touchStartPosFoodTap - Pointer.Position)?.Length() <= foodTapCancelThreshold
            && CastAtPointer(movementMask) is { } ground)
            MasterManager.BattleManager.ThrowFood(ground.Point);
    }
}
