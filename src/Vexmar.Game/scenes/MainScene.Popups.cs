/*
 * Lists the popups and builds them below one root, together with the backdrop that dims what lies
 * behind. BuildPopups makes the root, its manager and the backdrop first, then adds the popups in
 * steps of BuiltAStep. It is an iterator, so each step runs only when the scene asks for the next
 * object. A popup's place in the list fixes its draw order.
 */
namespace Vexmar.Game;

public static partial class MainScene
{
    /// <summary>Every popup, in any order: only one shows at a time, over all the screens.</summary>
    static PopupScript[] Popups() =>
    [
        new UI_MessagePopup(PopupIDs.Default),
        new UI_MessagePopup(PopupIDs.YesNo) { Confirm = LocIDs.Confirm_Yes, Decline = LocIDs.Confirm_No },
        new UI_LoadingPopup(),
        new UI_CloudSavePopup(),
        new UI_CreditsPopup(),
        new UI_PopupGenericReward(),
        new ChestPopupTimerHandler(),
        new UI_IdleFullPopup(),
        new UI_ErrorCompensation(),
        new UI_MessagePopup(PopupIDs.NewChallenge) { ImageSize = new Vector2(800, 350) },
        new UI_MessagePopup(PopupIDs.ArenaUnlocked, Icons.Arena)
        {
            FixedTitle = LocIDs.Nav_Arena,
            FixedBody = LocIDs.Popup_ArenaUnlocked_Message,
        },
        new UI_MessagePopup(PopupIDs.FailedConnection, Icons.Offline)
        {
            FixedTitle = LocIDs.ConnectionFailed_Header,
            FixedBody = LocIDs.ConnectionFailed_Body,
        },
        new UI_MessagePopup(PopupIDs.FailedMinimumVersion, Icons.Upgrade)
        {
            FixedTitle = LocIDs.New_Version,
            FixedBody = LocIDs.Popup_UpdateRequired,
        },
        new UI_MessagePopup(PopupIDs.NewVersion, Icons.Upgrade)
        {
            FixedTitle = LocIDs.New_Version,
            FixedBody = LocIDs.New_Version_Text,
            Decline = LocIDs.No_Thanks,
        },
        new UI_PopupWhatsNew(),
        new UI_PopupCurrentBonuses(),
        new UI_PopupAcornSources(),
        new UI_RewardRates(),
        new UI_SalePopup(),
        new UI_VIPRewards(),
        new UI_OfferwallRewards(),
        new UI_MessagePopup(PopupIDs.Rate, Icons.Star) { Decline = LocIDs.RateUs_Later },
        new UI_MessagePopup(PopupIDs.AdWarning, Icons.Video),
        new UI_MessagePopup(PopupIDs.LocalNotifications, Icons.Bell) { Decline = LocIDs.Confirm_No },
        new UI_MessagePopup(PopupIDs.MergeFail, Icons.Merge),
        new UI_MessagePopup(PopupIDs.MergeAll, Icons.Merge) { Confirm = LocIDs.Confirm_Yes, Decline = LocIDs.Confirm_No },
        new UI_PopupSellConfirmation(),
        new UI_PopupExpandStable(),
        new UI_MessagePopup(PopupIDs.EditArmyConfirmation, Icons.Swords) { Decline = LocIDs.Confirm_Close },
        new UI_MessagePopup(PopupIDs.RallyTroops, Icons.Flag) { Confirm = LocIDs.PVP_EditArmies, Decline = LocIDs.PVP_RallyUnits },
        new UI_ArenaReward(),
        new UI_MiniStore(),
        new UI_MessagePopup(PopupIDs.LockedAnimal) { FixedTitle = LocIDs.Locked },
        new UI_MessagePopup(PopupIDs.LockedTree, Icons.Tree) { FixedTitle = LocIDs.TOL_Title, Locked = true },
        new UI_MessagePopup(PopupIDs.LockedChallenge, Icons.Trophy) { FixedTitle = LocIDs.Challenges, Locked = true },
        new UI_MessagePopup(PopupIDs.LockedArena, Icons.Arena) { FixedTitle = LocIDs.Nav_Arena, Locked = true },
    ];

    /// <summary>
    /// Yields the same root after each step, so whoever consumes it must accept the object
    /// repeatedly while it grows. With four to a step, the root is yielded first with popups 0 to 3
    /// below it, then again once 4 to 7 have joined them.
    /// </summary>
    static IEnumerable<SceneObject> BuildPopups()
    {
        var root = new SceneObject(nameof(PopupManager));
        // The backdrop joins the root before any popup, since the manager is handed its animator
        // on creation.
        root.Add(new PopupManager { popupDarkenator = root.AddChild(Darkenator()).Get<Animator>() });
        // Numbering comes before chunking so that the index runs on across steps: the second
        // step's first popup has index 4 and draws at DrawOrder.Popups + 4. Numbering inside each
        // chunk would give popups of different steps the same order.
        foreach (var step in Popups().Index().Chunk(BuiltAStep))
        {
            foreach (var (index, popup) in step)
                root.AddChild(popup.Build(DrawOrder.Popups + index));
            yield return root;
        }
    }

    /// <summary>Stops the pointer for as long as any of it shows, so that a second click on a closing popup reaches nothing.</summary>
    static Widget Darkenator()
    {
        // Starts disabled, so that it neither dims nor blocks anything before the first popup
        // opens.
        var canvas = Widgets.RootCanvas(nameof(Darkenator), DrawOrder.PopupBackdrop, Theme.Dimmer());
        canvas.Enabled = false;
        // Opacity and the enabled state follow one value. At 0.05 the canvas is almost clear yet
        // still enabled; only at 0 does it switch off and let the pointer through.
        return canvas.Having(EntityFrame.Animate(shown => (canvas.Group().Alpha, canvas.Enabled) = (shown, shown > 0)));
    }
}
