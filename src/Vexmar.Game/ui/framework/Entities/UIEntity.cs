namespace Vexmar.Game;

/// <summary>A screen or a popup. Its object stays active for good; hiding it switches off the components that cost anything.</summary>
public abstract class UIEntity : WidgetComponent
{
    /// <summary>Animated transitions set a trigger of the state's name instead of playing the state.</summary>
    public bool usesAnimationTriggers;

    /// <summary>Objects elsewhere that come and go with it.</summary>
    public SceneObject[] objectToggles = [];

    protected Animator entityAnimator = null!;
    Canvas entityCanvas = null!;
    HitTester entityRaycaster = null!;

    List<Animator> allAnimators = [];
    List<ScrollView> allScrolls = [];
    List<Canvas> allSubCanvases = [];
    List<HitTester> allGraphicRaycasters = [];
    List<Particles> allPFX = [];
    List<Component> allBehaviours = [];

    /// <summary>Shown or opening. From the moment its close begins it takes no input, so that a double click cannot pay twice.</summary>
    public bool IsActive
    {
        get;
        protected set
        {
            field = value;
            RefreshInput();
        }
    }

    /// <summary>It takes input, and no popup or modal screen lies over it.</summary>
    public bool IsInFront => TakesInput && !IsCovered;

    protected virtual bool TakesInput => IsActive;

    /// <summary>
    /// Still on its way in. Meanwhile a click reaches nothing: it was aimed at what lay there before, not at the button that is
    /// sliding under the pointer.
    /// </summary>
    public virtual bool IsArriving => entityAnimator.Layers.Count > 0 && entityAnimator.CurrentState() != TransitionStates.OnIdle;

    protected virtual bool IsCovered => false;

    /// <summary>Takes this frame's press of Escape, if it is in front.</summary>
    public bool BackPressed() => Keyboard.WasPressed(Key.Escape) && IsInFront && Keyboard.Consume(Key.Escape);

    public void RefreshInput() => entityRaycaster.Muted = !TakesInput || IsArriving;

    public virtual void InitEntity()
    {
        CheckForRequiredCacheComponenets();
        allAnimators = Object.FindAllBelow<Animator>(includeInactive: true);
        allScrolls = Object.FindAllBelow<ScrollView>(includeInactive: true);
        allSubCanvases = Object.FindAllBelow<Canvas>(includeInactive: true);
        allGraphicRaycasters = Object.FindAllBelow<HitTester>(includeInactive: true);
        allPFX = Object.FindAllBelow<Particles>();
        allBehaviours = Object.FindAllBelow<Component>()
            .FindAll(each => each is { Enabled: true } and not (UIElement or Animator or Renderer));
        Object.Active = true;
    }

    public virtual void ToggleEntityElements(bool isActive)
    {
        entityCanvas.Enabled = entityAnimator.Enabled = entityRaycaster.Enabled = isActive;
        Toggle(allAnimators, isActive);
        foreach (var effect in allPFX)
        {
            if (!isActive)
                effect.Clear();
            effect.Emits = isActive;
        }

        Toggle(allSubCanvases, isActive);
        Toggle(allGraphicRaycasters, isActive);
        Toggle(allScrolls, isActive);
        Toggle(allBehaviours, isActive);
        foreach (var toggled in objectToggles)
            toggled.Active = isActive;
    }

    public void CheckForRequiredCacheComponenets()
    {
        entityCanvas = entityCanvas.Alive() ?? Required<Canvas>("Canvas");
        entityRaycaster = entityRaycaster.Alive() ?? Required<HitTester>("Graphic Raycaster");
        entityAnimator = entityAnimator.Alive() ?? Required<Animator>("Animator");
    }

    protected void Play(string state, bool asTrigger = false)
    {
        if (entityAnimator.Layers.Count == 0)
            return;

        // A trigger that has not been used yet belongs to a transition that this one replaces.
        entityAnimator.ResetTrigger(TransitionStates.On);
        entityAnimator.ResetTrigger(TransitionStates.Off);
        if (asTrigger)
            entityAnimator.SetTrigger(state);
        else
            entityAnimator.Play(state);
    }

    static void Toggle<T>(List<T> elements, bool on)
        where T : Component
    {
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            if (elements[i].IsDestroyed)
                elements.QuickRemove(i);
            else
                elements[i].Enabled = on;
        }
    }

    T Required<T>(string kind)
        where T : class =>
        Object.Find<T>() ?? throw new InvalidOperationException($"Could not find {kind} component on '{Name}'");
}
