/*
 * Refresh measures the row and centres a first element; after that a drag or the wheel moves it. A
 * released drag goes through Settle, which waits for the glide to slow, then LerpToIndex and Snap
 * bring the nearest element to the centre, and EndSnap fixes the final state. While moving is set,
 * OnUpdate reports each change of nearest element. Element i is centred when Position is -i *
 * elementInterval.
 */
namespace Vexmar.Game;

/// <summary>
/// Turns a sideways scroll view of equal elements in a row into a carousel that comes to rest on one. It shares the view's widget.
/// </summary>
public sealed class ScrollSnap(ScrollView buttonScroll) : WidgetComponent, IDragListener, IWheelListener
{
    public float snapTime = 0.5f;
    public Curve snapCurve = new((0, 0), (0.35f, 0.8f), (1, 1));

    /// <summary>Canvas units a second below which a flung carousel picks its element.</summary>
    public float sliderStopSpeed = 200;

    public float unfocusedElementMinScale = 0.7f;

    List<Widget> currentContents = [];
    Action<int>? onSelect, onDeselect;
    Routine? snap, settle;
    float elementInterval;
    int targetIndex;
    bool initialised, moving;

    public int closestIndex { get; private set; }

    Widget buttonHolder => buttonScroll.Content;

    float Position
    {
        get => buttonHolder.Offset.X;
        set => buttonHolder.Offset = buttonHolder.Offset with { X = value };
    }

    /// <summary>Takes the holder's active children as the elements, and centres one at once.</summary>
    public void Refresh(int startAtIndex, Action<int>? onSelect, Action<int>? onDeselect)
    {
        (this.onSelect, this.onDeselect) = (onSelect, onDeselect);
        currentContents = [.. buttonHolder.Children.OfType<Widget>().Where(child => child is { Active: true, Floats: false })];
        buttonHolder.LayOutNow();
        if (currentContents is [var first, ..])
        {
            elementInterval = first.Size.X + buttonHolder.LayoutGroup!.Spacing;
            // Half the spare width on each side lets the first and last elements reach the centre:
            // a view of 1000 and an element of 400 give 300.
            var room = (buttonScroll.Viewport.Size.X - first.Size.X) / 2;
            buttonHolder.Padding = buttonHolder.Padding with { Left = room, Right = room };
        }

        // OnWheel steps by whole elements instead.
        buttonScroll.WheelStep = 0;
        initialised = true;
        // Calls onSelect before Refresh returns.
        LerpToIndex(startAtIndex, immediate: true);
    }

    public void LerpToIndex(int index, bool immediate = false)
    {
        // Both routines and the view's glide would otherwise compete with the new snap over
        // Position.
        snap?.Stop();
        settle?.Stop();
        buttonScroll.Inertia = false;
        targetIndex = Clamp(index);
        if (immediate)
            EndSnap();
        else
            snap = StartRoutine(Snap());
    }

    public bool WantsDrag(Vector2 travel) => initialised && buttonScroll.WantsDrag(travel);

    public void OnDragBegin()
    {
        settle?.Stop();
        snap?.Stop();
        buttonScroll.Inertia |= snap is not null;
        moving = initialised;
    }

    public void OnDragEnd()
    {
        if (initialised)
            settle = StartRoutine(Settle());
    }

    public void OnWheel(float notches)
    {
        // Counting from the target, not the nearest element, lets quick wheel turns add up during
        // a snap. Positive notches lead to lower indices, one element per call.
        var index = Clamp(targetIndex - Math.Sign(notches));
        if (!initialised || buttonScroll.IsDragging || index == targetIndex)
            return;

        moving = true;
        LerpToIndex(index);
    }

    protected override void OnUpdate()
    {
        if (!moving || currentContents is [])
            return;

        var before = closestIndex;
        // With an interval of 300, a Position of -730 gives 2.43, hence element 2.
        closestIndex = Clamp((int)MathF.Round(-Position / elementInterval));
        ScaleElements();
        if (closestIndex == before)
            return;

        onDeselect?.Invoke(before);
        onSelect?.Invoke(closestIndex);
        Audio.Play("UI_Tick");
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 for an empty row, where Math.Clamp would throw on
    /// -1.
    /// </summary>
    int Clamp(int index) => Math.Clamp(index, 0, Math.Max(currentContents.Count - 1, 0));

    IEnumerator Settle()
    {
        // The infinite start guarantees one pass. The speed is scaled to a frame: 200 units a
        // second at 60 frames allows about 3.3 units.
        for (var lastSliderPos = float.NegativeInfinity; MathF.Abs(Position - lastSliderPos) > sliderStopSpeed * GameTime.RealDelta;)
        {
            lastSliderPos = Position;
            yield return null;

            // The view glides in its late update.
            yield return Wait.EndOfFrame;
        }

        // Cleared first, or LerpToIndex would stop the very routine that is calling it.
        settle = null;
        LerpToIndex(closestIndex);
    }

    IEnumerator Snap()
    {
        var start = Position;
        for (var timer = GameTime.Delta; timer < snapTime; timer += GameTime.Delta)
        {
            Position = float.Lerp(start, -targetIndex * elementInterval, snapCurve.Evaluate(timer / snapTime));
            ScaleElements();
            yield return null;
        }

        EndSnap();
    }

    /// <summary>
    /// Calls onSelect even when OnUpdate has already reported this element, so a handler must bear
    /// repeats; onDeselect is not called here.
    /// </summary>
    void EndSnap()
    {
        (Position, closestIndex, moving) = (-targetIndex * elementInterval, targetIndex, false);
        ScaleElements();
        if (currentContents is not [])
            onSelect?.Invoke(closestIndex);
    }

    void ScaleElements()
    {
        // The distance from the centre is counted in elements: by default 0 gives scale 1, a half
        // 0.85, and one or more 0.7.
        for (var i = 0; i < currentContents.Count; i++)
            currentContents[i].Scale = float.Lerp(1, unfocusedElementMinScale, Maths.Clamp01(MathF.Abs(i + Position / elementInterval)));
    }
}
