namespace Vexmar.Engine;

/// <summary>
/// A component that hears of the pointer while it runs; <see cref="Pointer"/> has the position. Its widget stops the pointer even
/// with nothing drawn there, and it also hears of what happens over its children, unless one of them listens for the same.
/// </summary>
public interface IPointerListener;
