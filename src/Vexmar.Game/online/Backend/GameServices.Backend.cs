namespace Vexmar.Game;

public sealed partial record GameServices
{
    public IBackend Backend { get; init; } = new UnreachableBackend();
}
