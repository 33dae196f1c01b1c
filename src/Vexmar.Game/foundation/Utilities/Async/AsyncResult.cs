namespace Vexmar.Game;

/// <summary>
/// The outcome of work that ends later. Attach a callback, or yield it from a routine. Handlers run inside
/// <see cref="Complete"/>, and a failure is normally just another value.
/// </summary>
public class AsyncResult<T> : WaitCondition
{
    Action<T>? completed;
    Action<Exception>? error;

    /// <summary>A handler added after completion is not kept but runs at once.</summary>
    public event Action<T>? Completed
    {
        add
        {
            if (IsCompleted)
                value?.Invoke(Result);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public T Result { get; private set; } = default!;

    public Exception? Exception { get; private set; }

    /// <summary>Still false while the completion handlers run.</summary>
    public bool IsCompleted { get; private set; }

    public bool Cancelled { get; private set; }

    public override bool keepWaiting => !IsCompleted;

    public Task<T> Task
    {
        get
        {
            var source = new TaskCompletionSource<T>();
            Completed += result => source.TrySetResult(result);
            return source.Task;
        }
    }

    public static AsyncResult<T> AlreadyCompleted(T result) => new AsyncResult<T>().Complete(result);

    /// <summary>Runs <paramref name="callback"/> once: on completion, or now when that is past.</summary>
    public AsyncResult<T> OnComplete(Action<T>? callback)
    {
        if (callback is not null)
            Completed += Once;
        return this;

        void Once(T result)
        {
            completed -= Once;
            callback(result);
        }
    }

    public AsyncResult<T> OnError(Action<Exception>? callback)
    {
        if (callback is null)
            return this;

        if (IsCompleted && Exception is not null)
            callback(Exception);
        else
            error += Once;
        return this;

        void Once(Exception exception)
        {
            error -= Once;
            callback(exception);
        }
    }

    public virtual AsyncResult<T> Complete(T result)
    {
        Result = result;
        completed?.Invoke(result);
        IsCompleted = true;
        return this;
    }

    /// <summary>Ends the wait through the error handlers; the completion handlers do not run.</summary>
    public void Error(Exception exception, T result = default!)
    {
        Result = result;
        Exception = exception;
        error?.Invoke(exception);
        IsCompleted = true;
    }

    /// <summary>Drops the completion handlers. Whoever waits on this goes on waiting.</summary>
    public void Cancel()
    {
        Cancelled = true;
        completed = null;
    }
}
