namespace Vexmar.Engine;

/// <summary>Something that a reference can outlive: a scene object or a component.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
