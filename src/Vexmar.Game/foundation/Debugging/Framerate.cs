namespace Vexmar.Game;

/// <summary>Marks a place in a scene for a tool that the released game does not carry.</summary>
public sealed class Framerate : Component;
