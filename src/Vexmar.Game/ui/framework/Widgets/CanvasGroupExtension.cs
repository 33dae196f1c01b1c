namespace Vexmar.Game;

public static class CanvasGroupExtension
{
    public static void SetCanvasGroupActive(this CanvasGroup group, bool active) =>
        (group.Alpha, group.BlocksPointer, group.Interactable) = (active ? 1 : 0, active, active);

    public static bool IsCanvasGroupActive(this CanvasGroup group) => group.Alpha > 0;
}
