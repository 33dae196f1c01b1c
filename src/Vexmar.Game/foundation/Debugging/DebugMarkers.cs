namespace Vexmar.Game;

// Places in a scene for tools that the released game does not carry.
public sealed class DebugFastForward : Component;

public sealed class DrawHelper : Component;

public sealed class Framerate : Component;
