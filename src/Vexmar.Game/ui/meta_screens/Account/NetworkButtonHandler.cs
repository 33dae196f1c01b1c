/*
 * Guards a button's action behind a login and, optionally, a minimum version. A press goes through
 * ProcessPress, which starts CheckPlayerMeetsConditions and then runs the action or shows a popup
 * naming the kind of failure. When NeedsBackend returns false, the press skips all of this.
 */
namespace Vexmar.Game;

/// <summary>A button that acts only once the backend is there, and connects first when it is not.</summary>
public sealed class NetworkButtonHandler : Button
{
    public bool checkAgainstMinimumVersion = true;

    bool isChecking;

    public enum ConditionState
    {
        Success,
        FailLoggedIn,
        FailVersion,
    }

    /// <summary>While this does not hold, it is an ordinary button.</summary>
    public Func<bool> NeedsBackend { get; init; } = () => true;

    public override void OnPointerClick()
    {
        if (!NeedsBackend())
            base.OnPointerClick();
        else if (IsUsable)
            ProcessPress(RaiseClicked);
    }

    public void ProcessPress(Action onSuccess)
    {
        // A second press during a check is dropped, and its action with it.
        if (isChecking)
            return;

        isChecking = true;
        var check = CheckPlayerMeetsConditions();
        if (!check.IsCompleted)
        {
            PopupManager.CancelAllPopups();
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.PassiveLoading, LocIDs.AttemptingConnection, LocIDs.None));
        }

        check.OnComplete(state =>
        {
            isChecking = false;
            // The button may be gone before the login answers; then the loading popup is ended and
            // the action is not run.
            if (IsDestroyed)
            {
                PopupManager.EndPassiveLoading();
                return;
            }

            // Popups are cancelled before the action runs, so one that the action opens stays up.
            PopupManager.CancelAllPopups();
            if (state == ConditionState.Success)
                onSuccess();
            else
                PopupManager.ShowOrEnqueuePopup(
                    new(state == ConditionState.FailVersion ? PopupIDs.FailedMinimumVersion : PopupIDs.FailedConnection));
        });
    }

    public AsyncResult<ConditionState> CheckPlayerMeetsConditions()
    {
        var check = new AsyncResult<ConditionState>();
        var login = PlayFabManager.IsConnected ? AsyncResult<bool>.AlreadyCompleted(true) : PlayFabManager.Instance.Login();
        // The version is looked at only after a successful login.
        login.OnComplete(isLoggedIn => check.Complete(
            !isLoggedIn ? ConditionState.FailLoggedIn
            : checkAgainstMinimumVersion && !PlayFabManager.HasApplicationMinimumVersion() ? ConditionState.FailVersion
            : ConditionState.Success));
        return check;
    }
}
