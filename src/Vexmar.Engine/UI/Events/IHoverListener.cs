namespace Vexmar.Engine;

/// <summary>Heard by the widget under the pointer and by all its parents, also during a drag.</summary>
public interface IHoverListener : IPointerListener
{
    void OnPointerEnter();

    void OnPointerExit();
}
