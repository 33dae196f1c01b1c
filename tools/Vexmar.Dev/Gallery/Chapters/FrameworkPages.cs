/*
 * Shows message popups, the option dialog, flyouts and a notifier badge without playing up to the
 * events that raise them. Popup turns one request into one page, and Choice builds requests that
 * carry a confirm button. The dialog and the flyouts have methods of their own, since they do not
 * go through PopupManager.
 */
using Vexmar.Game;
using static Vexmar.Game.UI_MultiOptionDialog;

namespace Vexmar.Dev;

/// <summary>The popups that only carry a message, the option dialog, flyouts and a badge.</summary>
sealed class FrameworkPages : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        Popup(new(LocIDs.Data_Validation_Unable)),
        Popup(Choice(PopupIDs.YesNo, LocIDs.Quit, LocIDs.Exit_The_Game, LocIDs.Confirm_Yes)),
        Popup(new(PopupIDs.PassiveLoading, LocIDs.AttemptingConnection, LocIDs.None)),
        Popup(new(PopupIDs.FailedConnection)),
        Popup(new(PopupIDs.FailedMinimumVersion)),
        Popup(Choice(PopupIDs.NewVersion, LocIDs.None, LocIDs.None, LocIDs.Confirm_Yes)),
        Popup(new(PopupIDs.AdWarning, LocIDs.Enjoying_The_Game, LocIDs.Popup_AdsEOR, ["Vexmar"])),
        Popup(Choice(PopupIDs.LocalNotifications, LocIDs.Push_Notifications, LocIDs.Push_Notifications_Description, LocIDs.Sure)),
        Popup(new(PopupIDs.MergeFail, LocIDs.FTUE_MergeTips, LocIDs.MergeAll_Unavailable_Body)),
        Popup(Choice(PopupIDs.EditArmyConfirmation, LocIDs.EditArmy_Prompt, LocIDs.EditArmy_Description, LocIDs.PVP_EditArmies)),
        Popup(new(PopupIDs.LockedTree, LocIDs.None, LocIDs.UnlocksAt, ["30"])),
        Popup(new(PopupIDs.LockedChallenge, LocIDs.None, LocIDs.Popup_UnlockChallenges, ["20"])),
        Popup(new(PopupIDs.LockedArena, LocIDs.None, LocIDs.Popup_UnlockArena, ["25"])),
        new("option-dialog", AskAboutTheSave) { FromLaunch = true },
        new("flyouts", ShowFlyouts),
    ];

    /// <summary>
    /// Sets a single button text, for popups whose confirm label depends on the caller.
    /// </summary>
    static PopupInfo Choice(PopupIDs id, LocIDs title, LocIDs body, LocIDs confirm) => new(id, title, body) { buttonTexts = [confirm] };

    /// <summary>
    /// The page takes its name from the popup's ID, so two requests with the same ID would give two
    /// pages of one name.
    /// </summary>
    static GalleryPage Popup(PopupInfo request) =>
        new($"popup-{request.popupID}", player =>
        {
            // Clears what is showing or queued first; otherwise the request could wait in the
            // queue behind another popup and the page would show that one.
            PopupManager.CancelAllPopups();
            PopupManager.ShowOrEnqueuePopup(request, allowDuplicate: true);
            player.Wait(1);
        });

    static void AskAboutTheSave(Player player)
    {
        player.Wait(1);
        PromptEntry[] options =
        [
            new(LocIDs.Data_Validation_LoadBackup, OptionType.Positive),
            new(LocIDs.Data_Validation_ResetData, OptionType.Negative),
            new(LocIDs.Data_Validation_CloseApp),
        ];
        // Show comes from the static import of UI_MultiOptionDialog. The three strings are sample
        // values for the message, and no handler is passed, as the page ends before an option is
        // chosen.
        Show(LocIDs.Data_Validation_Title, LocIDs.Data_Validation_Available, ["42", "12,500", "310"], options, onSelection: null);
        player.Wait(0.5);
    }

    static void ShowFlyouts(Player player)
    {
        // Uses the scene's camera if there is one, and adds one with a plain background otherwise,
        // because At needs a camera to place the flyouts.
        var camera = Camera.Main ?? Scene.Add("Camera", new Camera { Background = Tone.Go.Bottom });
        var (flyouts, id) = (MasterManager.FlyoutManager, (int)Animals.Boar);
        var unit = MasterManager.AnimalsContainer.GetAnimalUnit(id)!;
        flyouts.ShowStarsFlyout(At(0.3f, 0.62f), rank: 4, id, unit);
        flyouts.ShowStarsFlyout(At(0.72f, 0.62f), rank: 8, id, unit);
        // Takes the rank from the unit itself, so this flyout shows the rank at which the perk
        // unlocks, beside the fixed ranks 4 and 8.
        flyouts.ShowStarsFlyout(At(0.5f, 0.4f), unit.rankPerkUnlockedAt, id, unit);
        flyouts.ShowCurrencyFlyout(At(0.3f, 0.2f), Currency.Coins, 120);
        flyouts.ShowCurrencyFlyout(At(0.7f, 0.2f), Currency.Gems, 3);

        // Replaces the condition with one that is true at once, so the dot shows whatever the
        // state of the missions.
        Notifier.Define(NotifierConditions.NewMissions, _ => true);
        var badged = Theme.IconButton(Icons.Missions, Tone.Neutral).With(Notifier.Dot(NotifierConditions.NewMissions));
        Scene.Add(Widgets.RootCanvas("Badge", DrawOrder.Popups, badged.At(Anchor.Top, 0, -200)).Widget);
        player.Wait(0.5);

        // Takes x and y as fractions of the screen, so the layout holds at any size: 0.5 is the
        // middle. The point lies 10 along the camera's ray.
        SceneObject At(float x, float y) => new() { Position = camera.ScreenToRay(new Vector2(x, y) * App.ScreenSize).At(10) };
    }
}
