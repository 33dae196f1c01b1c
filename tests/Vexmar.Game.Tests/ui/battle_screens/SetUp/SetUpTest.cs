/*
 * Puts the set-up screen under a simulated pointer and describes its state as short text.
 * OpenSetUp boots the game, adds the waiting animals and enters the screen, after which a test
 * uses Click, Drag or the finer PickUp and MoveTo. PickUp leaves the button down, so the test has
 * to let go itself, whereas Click and Drag release and settle. Widgets are found by name and tiles
 * by their grid coordinates, both as points on the screen.
 */
namespace Vexmar.Game.Tests;

/// <summary>The set-up screen under a player's hand. The starting Boars stand on the tiles (0, 0) and (2, 0).</summary>
public abstract class SetUpTest : BattleTest
{
    protected static UI_BattlefieldSetUp Screen => MasterManager.UIManager.battleFieldSetup;

    protected static InputManager Input => MasterManager.InputManager;

    protected static int Coins => Inventory.GetAmountOfCurrency(Currency.Coins);

    protected static int Gems => Inventory.GetAmountOfCurrency(Currency.Gems);

    /// <summary>The saved formation, as "Boar1@0,0 Fox2@1,0".</summary>
    protected static string Formation =>
        string.Join(' ', MasterManager.SaveManager.LoadCurrentFormation()
            .Select(unit => $"{(Animals)unit.unitID}{unit.unitRank}@{unit.pivotTile.X},{unit.pivotTile.Y}")
            .Order());

    /// <summary>
    /// Sorted by name, so a comparison does not depend on the order of the list.
    /// </summary>
    protected static string Cards => string.Join(' ', UI_AnimalTileManager.animalTiles.Select(card => card.Name).Order());

    /// <summary>
    /// The height lifts the point above the ground in world units, to aim at the body of a unit
    /// instead of its tile.
    /// </summary>
    protected static Vector2 Tile(int x, int y, float height = 0) =>
        Camera.Main!.WorldToScreen(Field.playerGrid[new Int2(x, y)].Object.Position + Vector3.UnitY * height);

    /// <summary>
    /// A widget covered by another counts as not shown. Where several share a name, the last
    /// reachable one is taken.
    /// </summary>
    protected static Widget? Shown(string name) =>
        UIInput.Visible<Graphic>()
            .Select(graphic => graphic.Widget)
            .LastOrDefault(widget => widget.Name == name && HitTester.Reaches(widget));

    protected static Vector2 At(string name) => Assert.IsType<Widget>(Shown(name)).Middle();

    protected static void Give(int amount, Currency currency) => Inventory.AddToCurrencies(amount, currency, CurrencyPlacement.none);

    /// <summary>With every lesson seen, and these animals waiting in the barracks.</summary>
    protected void OpenSetUp(int level, params Animals[] waiting)
    {
        BootAtLevel(level);
        // Comes before Enter, since unseen lessons would open over the screen.
        Global.MarkTutorialsSeen();
        foreach (var species in waiting)
            Army.AddToArmy((int)species, rank: 1, addToNewAnimals: false, addToMissionProgress: false, tryAddToPool: true);
        Enter();
        if (waiting is not [])
            Click("barracksButton");
    }

    protected void Enter(Action? setUpField = null)
    {
        // The field is set up before the panel opens, so the panel finds its units in place.
        // Another set-up can be passed in for arena battles.
        PanelManager.DisableAllPanelsInstant();
        MasterManager.AreaManager.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        (setUpField ?? Field.SetUpFightArea)();
        Input.ChangeState(InputStates.BattlefieldSetUp);
        PanelManager.EnablePanel(PanelID.BattlefieldSetUp);
        Settle();
    }

    protected void Settle() => Host.Run(0.8);

    protected void Click(string name) => Click(At(name));

    protected void Click(Vector2 point)
    {
        Press(point);
        Host.LetGo();
        Settle();
    }

    protected void Escape()
    {
        Host.Strike(Key.Escape);
        Settle();
    }

    protected void PickUp(Vector2 point)
    {
        Press(point);
        // Movement turns the press into a drag; without it, letting go would be a click.
        Host.MoveBy(0, 30);
        Host.Step();
    }

    protected void MoveTo(Vector2 point)
    {
        Pointer.MoveTo(point);
        Host.Step();
    }

    protected void Drag(Vector2 from, Vector2 to) => Drag(from, () => to);

    /// <summary>
    /// The target is looked up only after the animal has been picked up, because places such as the
    /// sell button depend on what is held.
    /// </summary>
    protected void Drag(Vector2 from, string to) => Drag(from, () => At(to));

    void Drag(Vector2 from, Func<Vector2> to)
    {
        PickUp(from);
        MoveTo(to());
        Host.LetGo();
        Settle();
    }

    void Press(Vector2 point)
    {
        // The pointer gets a frame at the new point before the button goes down.
        MoveTo(point);
        Pointer.Press();
        Host.Step();
    }
}
