namespace Vexmar.Game;

/// <summary>Passes a clip's numbered events on to whatever is bound to each number.</summary>
public sealed class AnimationEventRelay : Component
{
    public List<Action> eventRelays = [];
    public Action<int>? onTriggered;

    public void RelayEvent(int index)
    {
        onTriggered?.Invoke(index);
        if (eventRelays.ElementAtOrDefault(index) is { } relay)
            relay();
        else
            Log.Warning($"Event Relay index [{index}] out of range!", this);
    }
}
