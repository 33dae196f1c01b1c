namespace Vexmar.Game;

/// <summary>Runs asynchronous operations one after another, a frame apart, and folds their values into one.</summary>
public sealed class AsyncCallbackQueue<T>
{
    readonly Queue<Func<AsyncResult<T>>> callbacks = new();
    bool queueEvaluating;
    bool firstItem = true;
    AsyncResult<T>? resultCallback;
    Func<T, T, T>? resultEvaluator;
    T lastResult = default!;

    public int lastEvaluatedFrame { get; private set; }

    public void Enqueue(Func<AsyncResult<T>> operation)
    {
        callbacks.Enqueue(operation);
        if (callbacks.Count == 1 && !queueEvaluating)
            EvaluateNext();
    }

    /// <summary>Completes when the queue runs dry. Without an evaluator the last value wins.</summary>
    public AsyncResult<T> OnComplete(Func<T, T, T>? evaluator = null)
    {
        var result = resultCallback = new AsyncResult<T>();
        if (queueEvaluating)
            resultEvaluator = evaluator;
        else
            RoutineExtensions.GlobalHost.NextFrame(() => result.Complete(lastResult));
        return result;
    }

    /// <summary>Drops what is queued; an operation under way still finishes.</summary>
    public void Clear()
    {
        callbacks.Clear();
        resultCallback?.Cancel();
    }

    void EvaluateNext()
    {
        queueEvaluating = callbacks.TryDequeue(out var operation);
        if (operation is null)
        {
            resultCallback?.Complete(lastResult);
            return;
        }

        lastEvaluatedFrame = GameTime.Frame;
        operation().OnComplete(value =>
        {
            lastResult = firstItem || resultEvaluator is null ? value : resultEvaluator(lastResult, value);
            firstItem = false;
            RoutineExtensions.GlobalHost.NextFrame(EvaluateNext);
        });
    }
}
