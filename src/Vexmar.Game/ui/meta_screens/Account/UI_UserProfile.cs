/*
 * Lets the player try out a portrait and a name before saving them. The selection is copied from
 * the saved user when the screen opens, and clicks change only that copy, each followed by Refresh
 * to redraw the screen and its tiles. SaveChanges writes the copy to the user and sends it to the
 * backend, while leaving without saving drops it.
 */
using Vexmar.Protocol;
using static Vexmar.Game.LocIDs;

namespace Vexmar.Game;

/// <summary>Where the player picks the portrait and rolls the name that the arena shows them by.</summary>
public sealed partial class UI_UserProfile() : ScreenScript(new Panel(PanelID.UserProfile), Entrance.FromRight)
{
    DisplayPicture[] tiles = [];

    public LocIDs CurrentAvatarSelection { get; private set; }

    public PvpDisplayRarity CurrentRaritySelection { get; private set; }

    public LocIDs CurrentNameSelection { get; private set; }

    /// <summary>
    /// Compares values, so going back to the saved portrait and name counts as no change.
    /// </summary>
    public bool HasChanges => (CurrentAvatarSelection, CurrentRaritySelection, CurrentNameSelection) != Saved;

    static (LocIDs, PvpDisplayRarity, LocIDs) Saved =>
        (PlayFabAPI.User.DisplayAvatar, PlayFabAPI.User.DisplayRarity, PlayFabAPI.User.DisplayName);

    static LocalisedNameLibrary Library => MasterManager.LocalisedNameLibrary;

    public void SetCurrentSelection(LocIDs id, PvpDisplayRarity rarity)
    {
        (CurrentAvatarSelection, CurrentRaritySelection) = (id, rarity);
        playerAvatarDisplay.Punch();
        Refresh();
    }

    public void NameChangeOnClick()
    {
        CurrentNameSelection = Library.GetRandomFirstName();
        playerNameDisplay.Punch();
        Refresh();
    }

    public void Refresh()
    {
        var (name, animal) = (LocManager.Instance.Get(CurrentNameSelection), LocManager.Instance.Get(CurrentAvatarSelection));
        // The full name joins the rolled first name and the name of the portrait's unit, so
        // picking another unit changes it too.
        playerNameDisplay.SetNewLocID(X_Y, name, animal);
        playerAvatarDisplay.Sprite = Library.GetUnitSprite(CurrentAvatarSelection, CurrentRaritySelection);
        playerFirstNameDisplay.SetSubstituteStrings(name);
        playerPlayfabIdDisplay.SetSubstituteStrings(PlayFabAPI.Authentication.PlayFabUserId);
        saveButton.Interactable = HasChanges;
        // Each tile works out its own state from the selection, so the selection must be set
        // before this.
        foreach (var tile in tiles)
            tile.UpdateState();
    }

    public void ShowConfirmationPopup()
    {
        // With nothing to lose, the screen closes without a question.
        if (!HasChanges)
        {
            ReturnToMain();
            return;
        }

        var question = new PopupInfo(PopupIDs.YesNo, SaveChanges_Header, SaveChanges_Body, SaveAndReturn, ReturnToMain)
        {
            buttonTexts = [Confirm_Yes, Confirm_No],
        };
        PopupManager.ShowOrEnqueuePopup(question, allowDuplicate: true);
    }

    public void SaveChanges()
    {
        if (!HasChanges)
            return;

        // The local user is updated before the request is sent, so HasChanges turns false at once
        // and the values below are read from the new choice.
        var user = PlayFabAPI.User;
        (user.DisplayAvatar, user.DisplayRarity, user.DisplayName) = (CurrentAvatarSelection, CurrentRaritySelection, CurrentNameSelection);
        Dictionary<string, string> values = new()
        {
            [PlayFabPlayerEntityObjectNames.DisplayUnit] = $"{user.DisplayAvatar}",
            [PlayFabPlayerEntityObjectNames.DisplayName] = $"{user.DisplayName}",
            [PlayFabPlayerEntityObjectNames.DisplayRarity] = $"{user.DisplayRarity}",
        };
        PlayFabManager.SetPlayerData(values, DataPermission.Public).OnComplete(write =>
        {
            if (!write.WasSuccessful)
                PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.FailedConnection));
        });
    }

    // Going back rather than forward keeps this screen out of the history.
    public void ReturnToMain() => PanelManager.NavigateBack();

    /// <summary>
    /// Makes a tile for each unit and rarity that has a sprite, with the rarity's number as the
    /// index into the sprites. A unit with sprites at 0 and 2 but null at 1 gets no tile for rarity
    /// 1; one without a sprite list gets none.
    /// </summary>
    public void InitTiles() =>
        tiles =
        [
            .. from assignment in Library.unitIconAssignments
               from rarity in Enum.GetValues<PvpDisplayRarity>()
               where assignment.sprites?.ElementAtOrDefault((int)rarity) is not null
               select displayPictureTemplate(displayPictureParent).SetUnit(assignment.unitId, rarity),
        ];

    protected override void OnCreate() => Panel.OnAndroidBackButton = ShowConfirmationPopup;

    /// <summary>
    /// The selection comes first, because tiles compare themselves with it as they are made. Tiles
    /// are kept between openings, so later ones only need Refresh to bring their states up to date
    /// before the chosen one is looked for.
    /// </summary>
    protected override void OnPreEnable()
    {
        (CurrentAvatarSelection, CurrentRaritySelection, CurrentNameSelection) = Saved;
        if (tiles is [])
            InitTiles();
        Refresh();

        if (Array.Find(tiles, tile => tile.state == DisplayPicture.DisplayPictureState.Selected) is { } chosen)
            pictureList.CentreOn(chosen.Widget);
    }

    void SaveAndReturn()
    {
        // The screen does not wait for the write; a failure shows up later as a popup.
        SaveChanges();
        ReturnToMain();
    }
}
