namespace Vexmar.Game;

// Opening a panel pushes it; closing one never pops it.
public sealed partial class PanelManager
{
    static readonly Stack<PanelID> navigationHistory = new();

    /// <summary>The top of the history, which must not be empty.</summary>
    public static PanelID previousNavigationPanel => navigationHistory.Peek();

    /// <summary>The top of the history, or -1, which is no panel.</summary>
    public static PanelID PeekActivePanel() => navigationHistory.TryPeek(out var top) ? top : (PanelID)(-1);

    public static void AddToNavigationHistory(PanelID panel)
    {
        if (PeekActivePanel() != panel)
            navigationHistory.Push(panel);
    }

    public static void ClearNavigationHistory() => navigationHistory.Clear();

    public static void CreateNavHistoryFromPanel(PanelID panel)
    {
        navigationHistory.Clear();
        navigationHistory.Push(panel);
    }

    public static void NavigateBack()
    {
        if (navigationHistory.Count < 2)
            return;

        var (from, to) = (navigationHistory.Pop(), navigationHistory.Pop());
        if (IsPanelEnabled(to))
            navigationHistory.Push(to);
        SwitchToScreen(from, to);
    }

    /// <summary>Closes everything above <paramref name="panel"/> in the history and opens it, all at the same time.</summary>
    public static void ReturnToScreen(PanelID panel)
    {
        if (!navigationHistory.Contains(panel))
            panel = instance!.fallbackPanel;

        while (navigationHistory.TryPeek(out var top) && top != panel)
        {
            if (IsPanelEnabled(navigationHistory.Pop()))
                TransitionOff(top);
        }

        TransitionOn(panel);
    }

    public static void AndroidBackButton()
    {
        if (PanelThatGoesBack() is not { } top)
            return;

        if (top.OnAndroidBackButton is { } ownAnswer)
            ownAnswer();
        else
            NavigateBack();
    }

    // While one screen gives way to another the history is between the two, and going back from there would skip a screen.
    static Panel? PanelThatGoesBack() =>
        navigationHistory.Count >= 2
        && CurrentTransitionState != TransitionState.Disable
        && Find(PeekActivePanel()) is { allowAndroidBackButton: true } top
            ? top
            : null;
}
