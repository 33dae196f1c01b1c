/*
 * Lays out the profile screen: a panel with the portrait, names and player id, a scrolling grid of
 * portraits, and a confirm button. Layout stores the widgets that change in fields, which Refresh
 * later fills from the current selection. The grid starts empty and gets its tiles from InitTiles.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_UserProfile
{
    /// <summary>
    /// These fields are null until Layout has run, so Refresh must not be called before it.
    /// </summary>
    UILocLabelBase playerNameDisplay = null!, playerFirstNameDisplay = null!, playerPlayfabIdDisplay = null!;
    Image playerAvatarDisplay = null!;
    ScrollView pictureList = null!;
    Widget displayPictureParent = null!;
    Button saveButton = null!;

    /// <summary>Makes one portrait in the list.</summary>
    readonly Func<Widget, DisplayPicture> displayPictureTemplate = DisplayPicture.Create;

    /// <summary>
    /// The page gets ShowConfirmationPopup, as the back key does, so leaving either way asks about
    /// unsaved changes; the confirm button saves without asking.
    /// </summary>
    protected override IWidget Layout() =>
        Page(LocIDs.Pvp_User_Details, ShowConfirmationPopup,
            Column(
                Theme.Panel(
                    Row(
                        playerAvatarDisplay = Icon(null, 280),
                        Column(
                            playerNameDisplay = Title(LocIDs.None).FontSize(68).OneLine().LeftAligned().FillWidth().Height(96),
                            Row(
                                Inset(playerFirstNameDisplay = Body(LocIDs.Pvp_User_FirstName).OneLine().Fill()).Height(116).Grow(),
                                IconButton(Icons.Dice, Tone.Buy, NameChangeOnClick).Named("RollName")).Gap(16).FillWidth(),
                            playerPlayfabIdDisplay = Note(LocIDs.Pvp_User_PlayfabID).OneLine().LeftAligned().FillWidth()).Gap(10).Grow())
                        .Gap(36)
                        .Fill()).FillWidth(),
                pictureList = ScrollList(displayPictureParent = Grid(6, 150, 150).Gap(14)).Grow(),
                saveButton = Button(LocIDs.Confirm_Confirm, Tone.Go, SaveAndReturn).Width(560)).Gap(Space));
}
