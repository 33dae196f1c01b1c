namespace Vexmar.Game;

/// <summary>
/// Shows or hides a group of widgets and its input together, for screens that switch a part of themselves; none does at present.
/// </summary>
public static class CanvasGroupExtension
{
    public static void SetCanvasGroupActive(this CanvasGroup group, bool active) =>
        (group.Alpha, group.BlocksPointer, group.Interactable) = (active ? 1 : 0, active, active);

    public static bool IsCanvasGroupActive(this CanvasGroup group) => group.Alpha > 0;
}
