namespace Vexmar.Game;

/// <summary>What the tree's button does until the campaign has opened it.</summary>
public static class UI_TreeLocked
{
    public static void OnClick() =>
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.LockedTree, LocIDs.None, LocIDs.UnlocksAt, [$"{Global.treeOfLifeUnlockLevel}"]), allowDuplicate: true);
}
