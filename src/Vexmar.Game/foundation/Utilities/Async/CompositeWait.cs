namespace Vexmar.Game;

/// <summary>Waits for as long as any of its conditions does.</summary>
public sealed class CompositeWait(params WaitCondition?[] yield) : WaitCondition
{
    public override bool keepWaiting => Array.Exists(yield, condition => condition is { keepWaiting: true });
}
