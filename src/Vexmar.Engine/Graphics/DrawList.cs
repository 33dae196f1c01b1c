/*
 * Each camera gets a view, and the running renderers write into whichever view was added last, so
 * one view is filled completely before the next is begun. The UI quads are repainted after the
 * views.
 */
namespace Vexmar.Engine;

/// <summary>One frame as plain data, for the host to play: each camera's view in order, then the UI. It is refilled every frame.</summary>
public sealed class DrawList
{
    readonly List<WorldView> views = [], spareViews = [];
    readonly Action<Renderer> drawIntoLastView;
    readonly Action paintUI;

    internal DrawList() => (drawIntoLastView, paintUI) = (DrawIntoLastView, () => UIPainter.Paint(UI));

    public IReadOnlyList<WorldView> Views => views;

    public QuadList UI { get; } = new();

    internal DrawList Rebuild()
    {
        Atlas.Screen.Tidy();
        views.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
            AddView(Camera.All[i]);

        UI.Clear();
        Atlas.Screen.PaintTogether(paintUI);
        return this;
    }

    internal void AddView(Camera camera)
    {
        // The views in use are the first of the spares, in the same order, so a new one is made
        // only when the spares have run out.
        if (views.Count == spareViews.Count)
            spareViews.Add(new WorldView());
        views.Add(spareViews[views.Count]);
        views[^1].Begin(camera);
        Renderer.RunningUnderlays.Visit(drawIntoLastView);
        Renderer.Running.Visit(drawIntoLastView);
    }

    void DrawIntoLastView(Renderer renderer)
    {
        // The shift binds tighter than the mask, so layer 3 tests the bit worth 8.
        if ((views[^1].Camera.LayerMask & 1 << renderer.Object.Layer) != 0)
            renderer.Draw(views[^1]);
    }
}
