using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Turns a script's name for something into the point of the screen where a player would find it.</summary>
public static class Targets
{
    /// <param name="target">In any of the forms that a script may use.</param>
    /// <param name="toPress">Whether a press at that point must reach it.</param>
    public static Sighting Locate(string target, bool toPress) =>
        target.Split(':', ',') switch
        {
            ["tile", var x, var y] when int.TryParse(x, out var column) && int.TryParse(y, out var row) => Tile(new(column, row), toPress),
            [var x, var y] when float.TryParse(x, out var across) && float.TryParse(y, out var up) => new(Canvas.ToScreen(new(across, up))),
            _ => Named(target, toPress),
        };

    public static Sighting Locate(Widget widget) =>
        !Sight.IsInSight(widget) ? new(null, "is nowhere in sight")
        : IsUncovered(widget) ? new(UIInput.VisibleRect(widget).Centre)
        : Covered(UIInput.VisibleRect(widget).Centre);

    /// <summary>The active objects of that name, whether in sight or not.</summary>
    public static List<SceneObject> AllNamed(string name)
    {
        List<SceneObject> found = [];
        Search(Scene.Roots);
        return found;

        void Search(IReadOnlyList<SceneObject> objects)
        {
            for (var i = 0; i < objects.Count; i++)
            {
                if (!objects[i].Active)
                    continue;

                if (objects[i].Name == name)
                    found.Add(objects[i]);
                Search(objects[i].Children);
            }
        }
    }

    /// <summary>Whether a press in the middle of a widget lands on it, on a part of it, or on what it is a part of.</summary>
    public static bool IsUncovered(Widget widget) =>
        HitTester.TopAt(UIInput.VisibleRect(widget).Centre) is not { } top
            ? widget.FindAbove<Control>() is null
            : (top.IsWithin(widget) || widget.IsWithin(top)) && HitTester.Reaches(top);

    static Sighting Named(string name, bool toPress)
    {
        var objects = AllNamed(name);
        var widgets = objects.OfType<Widget>()
            .Where(Sight.IsInSight)
            .Concat(Sight.Labels().Where(label => Sight.Shows(label, name)).Select(label => label.Widget))
            .OrderBy(widget => widget.FindAbove<Control>() is null)
            .ToList();

        if (widgets.FirstOrDefault(widget => !toPress || IsUncovered(widget)) is { } found)
        {
            return toPress && SuperButton.AreLocked && found.FindAbove<SuperButton>() is not null
                ? new(null, "is still locked by the last press")
                : new(UIInput.VisibleRect(found).Centre);
        }

        if (widgets is [var covered, ..])
            return Covered(UIInput.VisibleRect(covered).Centre);
        if (objects.FirstOrDefault(each => each is not Widget) is { } inWorld)
            return InWorld(inWorld.Position, toPress);
        return new(null, "is nowhere in sight");
    }

    /// <summary>The player's tile, from the front left. An animal on it is pressed on its back, which nothing nearer hides.</summary>
    static Sighting Tile(Int2 coord, bool toPress)
    {
        const float BackHeight = 0.6f;
        return FightArea.Instance?.playerGrid is { Object.IsActive: true } grid && grid.OnGrid(coord)
            ? InWorld(grid[coord].Object.Position + Vector3.UnitY * (toPress && grid[coord].Filled ? BackHeight : 0), toPress)
            : new(null, "is no tile of the player's grid");
    }

    public static Sighting InWorld(Vector3 position, bool toPress)
    {
        if (Camera.Main?.WorldToViewport(position) is not { X: >= 0 and < 1, Y: >= 0 and < 1, Z: > 0 })
            return new(null, "is out of the camera's sight");

        var point = Camera.Main.WorldToScreen(position);
        return toPress && HitTester.TopAt(point) is not null ? Covered(point) : new(point);
    }

    static Sighting Covered(Vector2 point) =>
        new(null, HitTester.TopAt(point) is { } top && HitTester.Reaches(top) ? $"is covered by {Sight.PathOf(top)}" : "takes no input");

    /// <summary>Where something is, or else why it cannot be pointed at.</summary>
    public readonly record struct Sighting(Vector2? Point, string? Problem = null);
}
