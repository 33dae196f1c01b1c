namespace Vexmar.Game;

/// <summary>Owns the screens below it: opens and closes them on request, closes before opens, and remembers the way back.</summary>
public sealed partial class PanelManager : Component
{
    static readonly Dictionary<PanelID, int> panelVariants = [];

    public bool dontShowAnyInitial;

    /// <summary>Opens at start-up when there are no initial panels, and stands in for a screen that the history does not hold.</summary>
    public PanelID fallbackPanel = PanelID.MainMenu;

    public PanelID[] initialPanels = [];

    // A run can end before the screens of its next scene, which listen from the moment they are built, come in to be destroyed.
    static PanelManager() => App.Starting += ClearStaticValues;

    public static PanelManager? instance { get => field.Alive(); private set; }

    /// <summary>By <see cref="PanelID"/>; null where the scene has no such screen.</summary>
    public static Panel?[] Panels { get; private set; } = [];

    public static bool Initialised { get; private set; }

    /// <summary>Before everything else, so that no hidden screen's script gets to start.</summary>
    protected override int StartOrder => -300;

    public static bool PanelExists(PanelID panel) => Find(panel) is not null;

    /// <summary>Open or opening.</summary>
    public static bool IsPanelEnabled(PanelID panel) => Find(panel) is { IsActive: true };

    public static bool IsPanelEnabling(PanelID panel) => Find(panel)?.currentTransitionState == Panel.TransitionState.Enable;

    public static bool IsPanelDisabling(PanelID panel) => Find(panel)?.currentTransitionState == Panel.TransitionState.Disable;

    public static bool IsPanelPendingEnable(PanelID panel) => PanelExists(panel) && pendingEnableRequests.Contains(panel);

    public static bool IsPanelEnabledCheckAll(PanelID panel) => IsPanelEnabled(panel) || IsPanelPendingEnable(panel);

    public static T? GetPanel<T>(PanelID panel)
        where T : class =>
        Find(panel)?.Object.Find<T>();

    /// <summary>For callers with no object of their own.</summary>
    public static Routine? StartNewRoutine(IEnumerator routine) => instance?.StartRoutine(routine);

    /// <summary>Chooses among several panels of one id. Once for an id, before the panels register.</summary>
    public static void SetPanelVariant(PanelID panel, int variant) => panelVariants.Add(panel, variant);

    public static void ClearStaticValues()
    {
        navigationHistory.Clear();
        onPreEnableSubscriptions.Clear();
        onPostEnableSubscriptions.Clear();
        onPreDisableSubscriptions.Clear();
        onDisableSubscriptions.Clear();
        ClearRequests();
        currentEnablingPanels.Clear();
        disablesAwaitingCompletion = 0;
        CurrentTransitionState = TransitionState.Idle;
    }

    protected override void OnCreate() => instance ??= this;

    protected override void OnStart()
    {
        if (!Register())
            return;

        foreach (var panel in Panels.OfType<Panel>())
        {
            panel.InitEntity();
            var opens = initialPanels is [] ? panel.panelID == fallbackPanel : initialPanels.Contains(panel.panelID);
            if (opens && !dontShowAnyInitial)
                pendingEnableRequests.Enqueue(panel.panelID);
            else
                TransitionOff(panel.panelID, instant: true);
        }

        foreach (var panel in pendingEnableRequests.ToArray())
            HandleExtraPanels(panel);
        TransitionAll();
        Initialised = true;
    }

    // Late, so that a screen that reads Escape itself has had its turn.
    protected override void OnLateUpdate()
    {
        ResumeStalledPhase();
        if (Keyboard.WasPressed(Key.Escape) && PanelThatGoesBack()?.BackPressed() == true)
            AndroidBackButton();
        foreach (var panel in Panels)
        {
            if (panel is { IsActive: true })
                panel.RefreshInput();
        }
    }

    protected override void OnDestroy()
    {
        if (instance is not null)
            return;

        ClearStaticValues();
        (Panels, Initialised) = ([], false);
    }

    static Panel? Find(PanelID panel) => (uint)panel < Panels.Length ? Panels[(int)panel] : null;

    static Panel Require(PanelID panel) =>
        Find(panel) ?? throw new InvalidOperationException($"Panel '{panel}' not found in the hierarchy");

    bool Register()
    {
        Panels = new Panel?[Enum.GetValues<PanelID>().Length];
        foreach (var panel in Object.FindAllBelow<Panel>(includeInactive: true))
        {
            var id = panel.panelID;
            if (panelVariants.TryGetValue(id, out var variant) ? panel.panelVariant != variant : panel.panelVariant > 0)
                panel.Object.Destroy();
            else if (!PanelExists(id))
                Panels[(int)id] = panel;
            else
            {
                Log.Error($"Another panel of the same ID {id} is already Initisialised! Panel Manager Initialisation failed!");
                return false;
            }
        }

        return true;
    }
}
