namespace Vexmar.Game;

/// <summary>
/// A button that acts when its press animation has played. Meanwhile, and for a moment after, every button of its kind ignores clicks.
/// </summary>
public sealed partial class SuperButton : Button
{
    /// <summary>Keeps the others locked through the frame in which the animation ends.</summary>
    const float LockOverlap = 0.02f;

    /// <summary>In real time: on game time it would never end in the pause menu.</summary>
    static double cooldownEndTime;

    public bool lockOtherButtonsDuringAnim = true;
    public float lockCooldownAfterAnim = 0.3f;

    public DisableTypes disableType = DisableTypes.CanvasGroupAlpha;
    public CanvasGroup? disableCanvasGroup;
    public float disableCanvasGroupAlpha = 0.5f;
    public Widget[] enableWhenInteractable = [], enableWhenNotInteractable = [];

    /// <summary>For whoever listens to <see cref="onAnimStart"/> to play.</summary>
    public string audioOnAnimStart = "UI_In";

    static SuperButton() => App.Starting += () => cooldownEndTime = 0;

    public event Action? onAnimStart;

    /// <summary>The button's action: the same moment as <see cref="Button.Clicked"/>.</summary>
    public event Action? onAnimFinish
    {
        add => Clicked += value;
        remove => Clicked -= value;
    }

    public enum DisableTypes
    {
        None,
        CanvasGroupAlpha,
        HierarchySwap,
    }

    public static bool AreLocked => GameTime.RealNow < cooldownEndTime;

    public bool interactable { get => Interactable; set => Interactable = value; }

    public override bool Interactable
    {
        get => base.Interactable;
        set => RefreshInteractable(base.Interactable = value);
    }

    public override void OnPointerClick() => OnClick();

    public void OnClick()
    {
        if (!IsUsable)
            RaiseRefused();
        if (!IsUsable || AreLocked || animation is not null)
            return;

        onAnimStart?.Invoke();
        if (lockOtherButtonsDuringAnim)
            cooldownEndTime = GameTime.RealNow + animDuration + LockOverlap;
        if (!Object.IsActive)
            return;

        if (animationType == AnimationTypes.None)
            Finish();
        else
            animation = StartRoutine(Animate());
    }

    public void RefreshInteractable(bool interactable)
    {
        if (disableType == DisableTypes.CanvasGroupAlpha)
            disableCanvasGroup?.Alpha = interactable ? 1 : disableCanvasGroupAlpha;
        if (disableType != DisableTypes.HierarchySwap)
            return;

        Array.ForEach(enableWhenInteractable, shown => shown.Active = interactable);
        Array.ForEach(enableWhenNotInteractable, shown => shown.Active = !interactable);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshInteractable(Interactable);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAnimation();
    }

    // While the press played, another button may have closed its screen or opened something over it.
    void Finish()
    {
        cooldownEndTime = GameTime.RealNow + lockCooldownAfterAnim;
        if (HitTester.Reaches(Widget) && Object.FindAbove<UIEntity>() is not { IsInFront: false })
            RaiseClicked();
    }
}
