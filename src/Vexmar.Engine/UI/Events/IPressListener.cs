namespace Vexmar.Engine;

public interface IPressListener : IPointerListener
{
    void OnPointerDown() { }

    /// <summary>The press is over, wherever the pointer is by now, or something else has begun to drag.</summary>
    void OnPointerUp() { }

    /// <summary>Released over what was pressed, and nothing else was dragged in between.</summary>
    void OnPointerClick() { }
}
