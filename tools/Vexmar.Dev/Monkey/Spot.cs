/*
 * Lists the points where a simulated player can aim. Widgets gathers listeners that are in sight
 * and uncovered, and Tiles the reachable squares of the player's grid; RandomPlayer and WayOut
 * choose from these lists. A list holds only for the moment it is made, as its points do not
 * follow the screen.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>A place on the screen that may answer a press.</summary>
readonly record struct Spot(string Name, Vector2 Point)
{
    public static Spot Middle => new("the middle", App.ScreenSize / 2);

    /// <summary>Every widget that a press would reach.</summary>
    public static List<Spot> Widgets() =>
    [
        .. from listener in UIInput.Visible<WidgetComponent>()
           where listener is IPressListener or IDragListener && listener is not Control { IsUsable: false }
           let widget = listener.Widget
           where Sight.IsInSight(widget) && Targets.IsUncovered(widget)
           select new Spot(widget.Name, UIInput.VisibleRect(widget).Centre),
    ];

    /// <summary>The player's tiles that nothing covers.</summary>
    public static List<Spot> Tiles(bool filledOnly = false)
    {
        if (FightArea.Instance?.playerGrid is not { Object.IsActive: true } grid)
            return [];

        // Targets.Locate looks each tile up by its name, and tiles for which it gives no point are
        // left out.
        return
        [
            .. from tile in grid.Object.FindAllBelow<GridElement>()
               where !filledOnly || tile.Filled
               let name = $"tile:{tile.GridPosition.X},{tile.GridPosition.Y}"
               let point = Targets.Locate(name, toPress: true).Point
               where point is not null
               select new Spot(name, point.Value),
        ];
    }

    public override string ToString() => $"{Name} at {Canvas.FromScreen(Point).X:0},{Canvas.FromScreen(Point).Y:0}";
}
