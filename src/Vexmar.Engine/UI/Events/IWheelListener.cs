namespace Vexmar.Engine;

public interface IWheelListener : IPointerListener
{
    /// <param name="notches">Positive is away from the player.</param>
    void OnWheel(float notches);
}
