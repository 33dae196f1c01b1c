namespace Vexmar.Game;

/// <summary>A popup as the <see cref="PopupManager"/> knows it. Each request fills whichever of its parts it has.</summary>
public sealed partial class Popup(PopupIDs id) : UIEntity
{
    public readonly PopupIDs popupID = id;

    /// <summary>For requests that do not say.</summary>
    public bool showDarkenator = true;

    public UILocLabelBase? titleText, bodyText;
    public Image? popupImage;
    public PopupButtonInfo[] popupButtonInfo = [];

    Action? onPopupDisabledCallback, defaultConfirmCallback, defaultCancelledCallback, onUnanswered;

    /// <summary>It has been filled and is about to appear.</summary>
    public event Action? onPopupEnabledCallback;

    /// <summary>What becomes of a button that a request has no action for.</summary>
    public enum NullActionBehaviours
    {
        ButtonStaysOn,
        ButtonTurnsOff,
    }

    public void DefaultConfirmed() => defaultConfirmCallback?.Invoke();

    public void DefaultCancelled() => defaultCancelledCallback?.Invoke();

    public override void InitEntity()
    {
        base.InitEntity();
        entityAnimator.StateExited += new PopupTransitionNotifier(this).OnStateExit;
    }

    internal void InitPopup(Action close)
    {
        InitEntity();
        foreach (var info in popupButtonInfo)
            info.buttonText?.isTranslated = true;
        defaultConfirmCallback = defaultCancelledCallback = close;
        TransitionPopupOff(TransitionStates.OffIdle);
        ToggleEntityElements(false);
    }

    internal void TransitionPopupOn(string state, PopupInfo info, Action? onClosed)
    {
        CheckForRequiredCacheComponenets();
        onPopupDisabledCallback = onClosed ?? onPopupDisabledCallback;
        ToggleEntityElements(true);
        IsActive = true;
        info.showDarkenator ??= showDarkenator;
        Fill(info);
        onUnanswered = info.onUnanswered;
        info.onOpening?.Invoke();
        Play(state);
        foreach (var listener in Delegate.EnumerateInvocationList(onPopupEnabledCallback))
            Log.Guard(listener);
    }

    internal void TransitionPopupOff(string state)
    {
        IsActive = false;
        Play(state);
    }

    internal void ReportUnanswered()
    {
        var report = onUnanswered;
        onUnanswered = null;
        report?.Invoke();
    }

    internal void TransitionOffComplete()
    {
        ToggleEntityElements(false);
        var onClosed = onPopupDisabledCallback;
        onPopupDisabledCallback = null;
        onClosed?.Invoke();
    }

    /// <param name="staysOpen">The button's action decides for itself whether the popup closes, as one that waits for an ad does.</param>
    public sealed record PopupButtonInfo(
        Button button,
        UILocLabelBase? buttonText = null,
        NullActionBehaviours behaviourWhenNull = NullActionBehaviours.ButtonStaysOn,
        bool staysOpen = false);
}
