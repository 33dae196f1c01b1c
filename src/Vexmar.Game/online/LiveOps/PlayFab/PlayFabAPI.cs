using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The backend's services, by group. An operation completes once and never fails but through its response.</summary>
public static class PlayFabAPI
{
    public const int RetryCount = 3;
    public const string TitleID = Wire.DefaultTitleId;

    const float SecondsBeforeGivingUp = 1;

    static PlayFabAPI() => App.Starting += () => (Authentication, User) = (new(), new());

    public static PlayFabAPI_Authentication Authentication { get; private set; } = new();

    public static PlayFabAPI_Entity Entity { get; } = new();

    public static PlayFabAPI_Leaderboards Leaderboards { get; } = new();

    public static PlayFabAPI_Events Events { get; } = new();

    public static PlayFabAPI_Inventory Inventory { get; } = new();

    public static PlayFabAPI_User User { get; private set; } = new();

    public static PlayFabAPI_Utilities Utilities { get; } = new();

    /// <summary>Tries an operation until it succeeds or the retries are used up, which leaves no response at all.</summary>
    /// <param name="callback">Starts one attempt. What the first one throws reaches the caller.</param>
    /// <param name="allowedErrors">Failures that trying again cannot mend.</param>
    /// <param name="skipRetryOnError">Every failure is final.</param>
    public static AsyncResult<T?> ErrorCheckCall<T>(
        Func<AsyncResult<T>> callback, BackendErrorCode[]? allowedErrors = null, bool skipRetryOnError = false)
        where T : PlayFabResponse
    {
        var final = new AsyncResult<T?>();
        Follow(callback(), retries: 0);
        return final;

        void Follow(AsyncResult<T> attempt, int retries) =>
            attempt.OnComplete(response =>
            {
                if (response.Error is not { } error || skipRetryOnError || allowedErrors?.Contains(error.Code) is true)
                {
                    final.Complete(response);
                    return;
                }

                Log.Error($"PlayFab error: {error}");
                if (retries < RetryCount)
                {
                    Log.Info($"Retrying PlayFab call, retry no. {retries + 1}");
                    RoutineExtensions.GlobalHost.NextFrame(() => Retry(retries + 1));
                }
                else
                {
                    RoutineExtensions.GlobalHost.DelayedCallback(SecondsBeforeGivingUp, GiveUp);
                }
            });

        void Retry(int retries)
        {
            try
            {
                Follow(callback(), retries);
            }
            catch (InvalidOperationException refused)
            {
                Log.Error($"PlayFab error: {refused.Message}");
                GiveUp();
            }
        }

        void GiveUp()
        {
            Log.Error("PlayFab connection failed");
            final.Complete(null);
        }
    }

    // The game asks nothing of these services.
    public sealed class PlayFabAPI_Entity;

    public sealed class PlayFabAPI_Events;

    public sealed class PlayFabAPI_Inventory;

    public sealed class PlayFabAPI_Utilities;
}
