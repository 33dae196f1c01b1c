namespace Vexmar.Game;

/// <summary>What a way into the arena does until the campaign has opened it.</summary>
public static class UI_ArenaLocked
{
    public static void OnClick() =>
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.LockedArena, LocIDs.Confirm_Yes, LocIDs.Popup_UnlockArena, [$"{PvpManager.PvpUnlockLevel}"]));
}
