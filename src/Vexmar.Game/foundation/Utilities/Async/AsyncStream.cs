namespace Vexmar.Game;

/// <summary>A source that pushes several values before it completes. A handler added late misses what went before.</summary>
public sealed class AsyncStream<T>
{
    public event Action<T>? OnResult;

    public event Action<int>? OnResultsCount;

    public event Action? Completed;

    public bool IsCompleted { get; private set; }

    public bool Cancelled { get; private set; }

    public int ResultsCount { get; private set; }

    public void Push(T value) => OnResult?.Invoke(value);

    public void SetResultsCount(int count)
    {
        ResultsCount = count;
        OnResultsCount?.Invoke(count);
    }

    public void Complete()
    {
        Completed?.Invoke();
        IsCompleted = true;
    }

    public void Cancel()
    {
        Cancelled = true;
        Completed = null;
        OnResult = null;
    }
}
