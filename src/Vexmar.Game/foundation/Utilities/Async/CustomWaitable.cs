namespace Vexmar.Game;

/// <summary>Waits until it is told to stop.</summary>
public sealed class CustomWaitable : WaitCondition
{
    bool complete;

    public override bool keepWaiting => !complete;

    public void Complete() => complete = true;
}
