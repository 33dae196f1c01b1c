namespace Vexmar.Game;

/// <summary>A badge: a dot that shows while one of its conditions holds. The scene says what each means, through <c>Define</c>.</summary>
public sealed class Notifier(Widget notifierObj, params NotifierConditions[] conditions) : WidgetComponent
{
    static readonly List<Notifier> notifiers = [];
    static readonly Dictionary<NotifierConditions, Func<Notifier, AsyncResult<bool>>> meanings = [];
    static bool updateFlag;

    /// <summary>For conditions that the clock alone can change.</summary>
    public bool updatesWhileActive;

    public float updateInterval = 1;

    /// <summary>The one that <see cref="NotifierConditions.ChestComplete"/> asks about. Unset: any.</summary>
    public ChestTypes? chest;

    float updateTimer;

    static Notifier() => App.Starting += meanings.Clear;

    /// <summary>The theme's dot, on the top right corner of whatever it is put in.</summary>
    public static Notifier Dot(params NotifierConditions[] conditions)
    {
        var dot = Theme.Badge().Hidden();
        var badge = new Notifier(dot, conditions) { updatesWhileActive = Array.Exists(conditions, ComesWithTime) };
        return Widgets.Box(dot).Fill().Floating().Named(nameof(Notifier)).Add(badge);
    }

    public static void Define(NotifierConditions condition, Func<Notifier, bool> holds) =>
        meanings[condition] = badge => AsyncResult<bool>.AlreadyCompleted(holds(badge));

    /// <summary>For a condition that only the backend can answer.</summary>
    public static void Define(NotifierConditions condition, Func<Notifier, AsyncResult<bool>> holds) => meanings[condition] = holds;

    /// <summary>Has every badge look again after this frame's work, once, however often it is asked.</summary>
    public static void UpdateNotifiers() => updateFlag = true;

    public static void ClearNotfiers() => notifiers.Clear();

    public void UpdateNotifier()
    {
        if (MasterManager.Initialized && Object.IsActive)
            StartRoutine(Check());
        else
            notifierObj.Active = false;
    }

    protected override void OnEnable()
    {
        notifiers.Add(this);
        UpdateNotifier();
    }

    protected override void OnDisable() => notifiers.Remove(this);

    protected override void OnUpdate()
    {
        if (!updatesWhileActive || (updateTimer += GameTime.Delta) < updateInterval)
            return;

        updateTimer = 0;
        UpdateNotifier();
    }

    protected override void OnLateUpdate()
    {
        if (!updateFlag)
            return;

        updateFlag = false;
        foreach (var badge in notifiers.ToArray())
            badge.UpdateNotifier();
    }

    static bool ComesWithTime(NotifierConditions condition) =>
        condition is NotifierConditions.ChestComplete or NotifierConditions.FreeCoinsReady or NotifierConditions.IdleFull
            or NotifierConditions.SpinWheelReady;

    IEnumerator Check()
    {
        var holds = false;
        for (var i = 0; i < conditions.Length && !holds; i++)
        {
            var answer = meanings.GetValueOrDefault(conditions[i])?.Invoke(this);
            while (answer is { IsCompleted: false })
                yield return null;
            holds = answer is { Result: true };
        }

        notifierObj.Active = holds;
    }
}
