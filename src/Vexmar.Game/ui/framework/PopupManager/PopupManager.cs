using static Vexmar.Game.TransitionStates;

namespace Vexmar.Game;

/// <summary>Shows the popups below it one at a time, first come first served, over a shared dim backdrop.</summary>
public sealed class PopupManager : Component
{
    static readonly List<PopupInfo> pendingPopups = [];
    static bool isInitialized;

    /// <summary>The backdrop's animator.</summary>
    public Animator? popupDarkenator;

    Routine? passiveLoadingWait;

    static PopupManager() => App.Starting += Forget;

    public enum PopupState
    {
        Idle,

        /// <summary>From the moment a request is taken until the last popup has finished closing.</summary>
        PopupOpen,
    }

    public static PopupManager? instance { get => field.Alive(); private set; }

    /// <summary>By <see cref="PopupIDs"/>; null where the scene has no such popup.</summary>
    public static Popup?[] Popups { get; private set; } = [];

    public static PopupState CurrentPopupState { get; private set; }

    /// <summary>The popup on screen, until its close begins.</summary>
    public static Popup? CurrentActivePopup { get; private set; }

    /// <summary>A popup is on screen, if only on its way out.</summary>
    public static bool IsBusy => CurrentPopupState == PopupState.PopupOpen;

    /// <summary>After the panels, and before any hidden popup's script gets to start.</summary>
    protected override int StartOrder => -200;

    public static bool PopupActive() => CurrentActivePopup is not null;

    public static bool IsPopupActive(PopupIDs id) => CurrentActivePopup?.popupID == id;

    /// <summary>The component of that type on a popup, or null.</summary>
    public static T? GetPopup<T>(PopupIDs id)
        where T : class =>
        Popups.ElementAtOrDefault((int)id)?.Object.Find<T>();

    public static void ShowOrEnqueuePopup(PopupInfo? info, bool allowDuplicate = false)
    {
        if (info is null || !allowDuplicate && (IsPopupActive(info.popupID) || pendingPopups.Exists(each => each.popupID == info.popupID)))
            return;

        pendingPopups.Add(info);
        if (isInitialized && !IsBusy)
            ShowPendingPopups();
    }

    public static void CloseActivePopup()
    {
        if (CurrentActivePopup is not { } popup)
            return;

        popup.TransitionPopupOff(Off);
        CurrentActivePopup = null;
        TryCloseDarkenator();
        popup.ReportUnanswered();
    }

    public static void CancelAllPopups()
    {
        ClearPendingPopups();
        CloseActivePopup();
    }

    public static void ClearPendingPopups()
    {
        var dropped = pendingPopups.ToList();
        pendingPopups.Clear();
        dropped.ForEach(request => request.onUnanswered?.Invoke());
    }

    /// <summary>Replaces every popup, shown or waiting, with a loading one until <paramref name="wait"/> is over.</summary>
    public static void ShowPassiveLoading(WaitCondition wait, LocIDs title)
    {
        if (instance is not { } manager)
            return;

        manager.passiveLoadingWait?.Stop();
        manager.passiveLoadingWait = manager.StartRoutine(LoadPassively(wait, title));
    }

    /// <summary>Takes the loading popup away, and leaves any other.</summary>
    public static void EndPassiveLoading()
    {
        // A short wait can be over while the request still queues behind a closing popup.
        pendingPopups.RemoveAll(request => request.popupID == PopupIDs.PassiveLoading);
        if (IsPopupActive(PopupIDs.PassiveLoading))
            CloseActivePopup();
    }

    /// <summary>Errors are not shown to the player.</summary>
    public static void ShowErrorMessage(LocIDs body, LocIDs title) { }

    protected override void OnCreate() => instance ??= this;

    protected override void OnStart()
    {
        if (popupDarkenator is null)
            Log.Info("Generic Popup Darkenator not in Use!");
        popupDarkenator?.Object.Active = true;

        var found = Object.FindAllBelow<Popup>(includeInactive: true);
        if (found is [] || !Register(found))
            return;

        foreach (var popup in found)
            popup.InitPopup(CloseActivePopup);
        isInitialized = true;
        ShowPendingPopups();
    }

    protected override void OnDestroy()
    {
        if (instance is null)
            Forget();
    }

    // A popup that has finished arriving begins to hear the pointer.
    protected override void OnLateUpdate() => CurrentActivePopup?.RefreshInput();

    static void Forget()
    {
        pendingPopups.Clear();
        (Popups, isInitialized, CurrentPopupState, CurrentActivePopup) = ([], false, PopupState.Idle, null);
    }

    static bool Register(List<Popup> found)
    {
        Popups = new Popup?[(int)Enum.GetValues<PopupIDs>().Max() + 1];
        foreach (var popup in found)
        {
            if (Popups[(int)popup.popupID] is not null)
            {
                Log.Error($"Another popup of the same ID {popup.popupID} is already Initisialised! Popup Manager Initialisation failed!");
                return false;
            }

            Popups[(int)popup.popupID] = popup;
        }

        return true;
    }

    static void ShowPendingPopups()
    {
        while (pendingPopups is [var info, ..])
        {
            pendingPopups.RemoveAt(0);
            if (Popups.ElementAtOrDefault((int)info.popupID) is { } popup)
            {
                // Active before it is filled: what runs as it opens may queue another, or close it again.
                (CurrentPopupState, CurrentActivePopup) = (PopupState.PopupOpen, popup);
                SetDarkenator(info.showDarkenator ?? popup.showDarkenator);
                popup.TransitionPopupOn(On, info, ShowPendingPopups);
                return;
            }

            Log.Error($"The scene has no popup '{info.popupID}'.");
        }

        CurrentPopupState = PopupState.Idle;
        SetDarkenator(false);
    }

    static void TryCloseDarkenator()
    {
        if (pendingPopups is [] or [{ showDarkenator: false }, ..])
            SetDarkenator(false);
    }

    static void SetDarkenator(bool dark)
    {
        if (instance?.popupDarkenator is { } darkenator && dark != (darkenator.CurrentState() is On or OnIdle))
            darkenator.Play(dark ? On : Off);
    }

    static IEnumerator LoadPassively(WaitCondition wait, LocIDs title)
    {
        CancelAllPopups();
        ShowOrEnqueuePopup(new PopupInfo(PopupIDs.PassiveLoading, title, LocIDs.None), allowDuplicate: true);
        yield return wait;
        EndPassiveLoading();
    }
}
