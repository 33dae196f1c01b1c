namespace Vexmar.Game;

/// <summary>Counts quick taps, for a door that should not open by accident.</summary>
public sealed class MultiTouchButton : Component
{
    public int requiredPressCount = 15;

    /// <summary>The most real seconds between two taps.</summary>
    public float intervalTime = 0.5f;

    Routine? timeout;

    /// <summary>The taps so far, and those required.</summary>
    public event Action<int, int>? OnPressProgressionUpdate;

    /// <summary>The taps stopped short.</summary>
    public event Action? OnNonMultiPress;

    public event Action? OnMultiPress;

    public int pressCount { get; private set; }

    public void Click()
    {
        timeout?.Stop();
        pressCount = pressCount + 1 == requiredPressCount ? 0 : pressCount + 1;
        if (pressCount == 0)
            OnMultiPress?.Invoke();
        else
            timeout = StartRoutine(TimeOut());
        OnPressProgressionUpdate?.Invoke(pressCount, requiredPressCount);
    }

    protected override void OnDisable() => StartOver();

    IEnumerator TimeOut()
    {
        yield return Wait.RealSeconds(intervalTime);
        StartOver();
        OnNonMultiPress?.Invoke();
    }

    void StartOver()
    {
        pressCount = 0;
        OnPressProgressionUpdate?.Invoke(0, requiredPressCount);
    }
}
