namespace Vexmar.Game;

/// <summary>
/// A screen as the <see cref="PanelManager"/> knows it: which it is, how it navigates, and how far it has opened or closed.
/// </summary>
public sealed class Panel(PanelID id) : UIEntity
{
    public readonly PanelID panelID = id;

    /// <summary>Cleared on overlays, which are not places to go back to.</summary>
    public bool addToNavigationHistory = true;

    /// <summary>Cleared on screens that read Escape themselves.</summary>
    public bool allowAndroidBackButton = true;

    /// <summary>Until it has quite closed, the screens drawn beneath it do not hear Escape.</summary>
    public bool isModal;

    /// <summary>Others take no input while a screen is on its way, or a quick click would open a second beside it.</summary>
    public bool hearsBetweenScreens;

    public PanelID[] panelsToShow = [], panelsNotToShow = [];

    /// <summary>A part of the screen that arrives after the screen itself, and is as deaf to clicks meanwhile.</summary>
    public Func<bool>? contentArriving;

    public int panelVariant;

    Action<PanelID, bool>? transitionOnCompleteCallback, transitionOffCompleteCallback;

    public delegate void AndroidBackEvent();

    public enum TransitionState
    {
        Idle,
        Enable,
        Disable,
    }

    /// <summary>The screen's own answer to Escape, in place of going back.</summary>
    public AndroidBackEvent? OnAndroidBackButton { get; set; }

    public TransitionState currentTransitionState { get; private set; }

    // A popup's backdrop stops the pointer only from its second frame.
    protected override bool TakesInput =>
        IsActive && !PopupManager.PopupActive() && (hearsBetweenScreens || !PanelManager.IsBetweenScreens);

    public override bool IsArriving => base.IsArriving || contentArriving?.Invoke() == true;

    protected override bool IsCovered => PopupManager.IsBusy || Array.Exists(PanelManager.Panels, IsUnder);

    public override void InitEntity()
    {
        base.InitEntity();
        entityAnimator.StateExited += new PanelTransitionNotifier(this, entityAnimator).OnStateExit;
    }

    public void TransitionPanelOn(string state, bool instant, Action<PanelID, bool>? onComplete)
    {
        if (currentTransitionState == TransitionState.Enable)
            return;

        CheckForRequiredCacheComponenets();
        transitionOnCompleteCallback = onComplete;
        ToggleEntityElements(true);
        (IsActive, currentTransitionState) = (true, TransitionState.Enable);
        Play(state, usesAnimationTriggers && !instant);
        if (instant)
            TransitionOnComplete();
    }

    public void TransitionPanelOff(string state, bool instant, Action<PanelID, bool>? onComplete)
    {
        if (currentTransitionState == TransitionState.Disable)
            return;

        CheckForRequiredCacheComponenets();
        transitionOffCompleteCallback = onComplete;
        (IsActive, currentTransitionState) = (false, TransitionState.Disable);
        Play(state, usesAnimationTriggers && !instant);
        if (instant)
            TransitionOffComplete();
    }

    // Both completions go idle before they report, as the report may begin this panel's next transition.
    public void TransitionOnComplete()
    {
        if (currentTransitionState != TransitionState.Enable)
            return;

        currentTransitionState = TransitionState.Idle;
        transitionOnCompleteCallback?.Invoke(panelID, true);
        PanelManager.TransitionOnCompleted(panelID);
    }

    public void TransitionOffComplete()
    {
        if (currentTransitionState != TransitionState.Disable)
            return;

        currentTransitionState = TransitionState.Idle;
        ToggleEntityElements(false);
        transitionOffCompleteCallback?.Invoke(panelID, false);
    }

    bool IsUnder(Panel? other) => other is { isModal: true, Widget: { IsShown: true } over } && Order(over) > Order(Widget);

    static int? Order(Widget screen) => screen.Get<Canvas>().SortOrder;
}
