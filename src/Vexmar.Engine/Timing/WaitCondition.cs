namespace Vexmar.Engine;

/// <summary>A wait that is asked as it is yielded, and then once a frame until it lets the routine go on.</summary>
public abstract class WaitCondition : Wait
{
    public abstract bool keepWaiting { get; }
}
