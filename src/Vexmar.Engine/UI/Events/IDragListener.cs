namespace Vexmar.Engine;

public interface IDragListener : IPointerListener
{
    /// <summary>
    /// Whether a press that has travelled this far, in canvas units, is a drag of this one. If not, its parents are asked.
    /// </summary>
    bool WantsDrag(Vector2 travel) => travel.Length() > UIInput.DragThreshold;

    void OnDragBegin() { }

    /// <summary>Every frame of the drag, whether the pointer moved or not.</summary>
    void OnDrag() { }

    void OnDragEnd() { }
}
