/*
 * Turns pointer events, its own switch and the groups above it into one state. The pointer methods
 * record hovering and holding through SetPointer, and RefreshState derives the state and reports
 * changes. CanvasGroup calls RefreshState too, since a group's switch changes IsUsable without
 * touching the control.
 */
namespace Vexmar.Engine;

/// <summary>Something the player operates. It has no looks of its own: those follow <see cref="StateChanged"/>.</summary>
public abstract class Control : UIElement, IHoverListener, IPressListener
{
    bool hovered, held;

    public event Action<ControlState>? StateChanged;

    public ControlState State { get; private set; }

    /// <summary>Its own switch. Unusable, it still stops the pointer.</summary>
    public virtual bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Interactable, as is every group it lies in.</summary>
    public bool IsUsable
    {
        get
        {
            for (var above = IsAttached ? Widget : null; above is not null; above = above.Parent as Widget)
            {
                if (above.Group?.Interactable == false)
                    return false;
            }

            return Interactable;
        }
    }

    public virtual void OnPointerEnter() => SetPointer(true, held);

    /// <summary>
    /// Still held, so coming back before the release shows Pressed again.
    /// </summary>
    public virtual void OnPointerExit() => SetPointer(false, held);

    /// <summary>
    /// A press counts as hovering, so it shows Pressed even if no enter came first.
    /// </summary>
    public virtual void OnPointerDown() => SetPointer(true, true);

    public virtual void OnPointerUp() => SetPointer(hovered, false);

    public virtual void OnPointerClick() { }

    internal void RefreshState()
    {
        // Disabled wins over everything, and held counts only while hovered: pressed and then
        // dragged off, it is Normal.
        var state = !IsUsable ? ControlState.Disabled : !hovered ? ControlState.Normal : held ? ControlState.Pressed : ControlState.Hovered;
        if (state == State)
            return;

        // Set before the event, so that listeners reading State see the new value.
        State = state;
        StateChanged?.Invoke(state);
    }

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable() => SetPointer(false, false);

    void SetPointer(bool over, bool down)
    {
        (hovered, held) = (over, down);
        RefreshState();
    }
}
