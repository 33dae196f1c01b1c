namespace Vexmar.Game;

/// <summary>What the challenges' tab does until the campaign has opened them.</summary>
public static class UI_ChallengesLocked
{
    public static void OnClick() =>
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.LockedChallenge, LocIDs.Confirm_Yes, LocIDs.Popup_UnlockChallenges));
}
