namespace Vexmar.Engine;

/// <summary>
/// Shows its widget and all below it; disabled, they cost nothing. At the top of a tree it also fits the tree to the window: always
/// <see cref="DesignSize"/> wide and centred, and taller than that when the window is.
/// </summary>
public sealed class Canvas : UIElement
{
    static readonly List<Canvas> running = [];
    static int created;

    readonly int serial = created++;

    public static Vector2 DesignSize => new(1080, 1920);

    public static float PixelsPerUnit => MathF.Min(App.ScreenSize.X / DesignSize.X, App.ScreenSize.Y / DesignSize.Y);

    public static Vector2 Size => DesignSize with { Y = WindowSize.Y };

    /// <summary>The whole window in canvas units.</summary>
    public static Vector2 WindowSize => App.ScreenSize / PixelsPerUnit;

    /// <summary>Canvas units between a side of the canvas and that of the window.</summary>
    public static float Gutter => (WindowSize.X - DesignSize.X) / 2;

    /// <summary>
    /// Higher is drawn later and hit first; equals go by age. Unset on a nested canvas: it stays in its place in the tree.
    /// </summary>
    public int? SortOrder
    {
        get;
        set
        {
            field = value;
            if (running.Remove(this))
                Enlist();
        }
    }

    /// <summary>Back to front.</summary>
    internal static IReadOnlyList<Canvas> Running => running;

    /// <summary>Drawn and hit at its own turn rather than at its parent's.</summary>
    internal bool IsLayer => SortOrder is not null || Object.Parent is not Engine.Widget;

    /// <summary>A point of the canvas, counted from its bottom left, in screen pixels.</summary>
    public static Vector2 ToScreen(Vector2 point) => (point + new Vector2(Gutter, 0)) * PixelsPerUnit;

    public static Vector2 FromScreen(Vector2 point) => point / PixelsPerUnit - new Vector2(Gutter, 0);

    /// <summary>Does whatever layout is pending on the canvases that show.</summary>
    public static void LayOutAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Object.Parent is not Engine.Widget)
                running[i].Widget.LayOutNow();
        }
    }

    protected override void OnEnable()
    {
        Enlist();
        if (Object.Parent is Widget parent)
            parent.InvalidateLayout();
    }

    protected override void OnDisable() => running.Remove(this);

    void Enlist() => running.Insert(running.Count(other => other.Rank.CompareTo(Rank) < 0), this);

    (int, int) Rank => (SortOrder ?? 0, serial);
}
