namespace Vexmar.Game;

/// <summary>What the challenges' tab does until the campaign has opened them.</summary>
public static class UI_ChallengesLocked
{
    // The level the player must win is named, as the arena's lock does: "more levels" leaves a new player guessing.
    public static void OnClick() =>
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(
                PopupIDs.LockedChallenge, LocIDs.Confirm_Yes, LocIDs.Popup_UnlockChallenges, [$"{Global.challengesUnlockLevel}"]));
}
