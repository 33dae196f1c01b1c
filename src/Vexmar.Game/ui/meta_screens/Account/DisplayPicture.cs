/*
 * Builds and runs a pressable portrait tile for one pair of unit and rarity. Create makes the
 * widgets, and SetUnit then gives the tile its pair, sprite and name. A click only passes the pair
 * to the profile screen, whose Refresh calls UpdateState on its tiles, so the old choice loses its
 * mark as the new one gains it.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>One portrait on offer in the profile.</summary>
public sealed class DisplayPicture : WidgetComponent
{
    Image avatarDisplay = null!;
    Widget selectedMark = null!;

    public enum DisplayPictureState
    {
        Locked,
        Unlocked,
        Selected,
    }

    public LocIDs id { get; private set; }

    public PvpDisplayRarity rarity { get; private set; }

    public DisplayPictureState state { get; private set; }

    static UI_UserProfile Profile => MasterManager.UIManager.userProfile;

    public static DisplayPicture Create(Widget parent)
    {
        var tile = new DisplayPicture();
        tile.selectedMark = Box(Highlight().Margin(-10), Icon(Icons.Tick, 68).At(Anchor.BottomRight, 10, -10).PopsIn())
            .Fill()
            .PassThrough();
        parent.With(Pressable(tile.avatarDisplay = Picture(null, tile.selectedMark.Floating()), tile.OnClick).Having(tile));
        return tile;
    }

    /// <summary>
    /// The pair must be set first, because the sprite, the state and the name are taken from it.
    /// </summary>
    public DisplayPicture SetUnit(LocIDs unitLocId, PvpDisplayRarity displayRarity)
    {
        (id, rarity) = (unitLocId, displayRarity);
        avatarDisplay.Sprite = MasterManager.LocalisedNameLibrary.GetUnitSprite(id, rarity);
        UpdateState();
        return this.Named($"{id}_{rarity}");
    }

    public void UpdateState()
    {
        // Both halves must match, since one unit can have a tile for each rarity.
        var isChosen = (id, rarity) == (Profile.CurrentAvatarSelection, Profile.CurrentRaritySelection);
        state = isChosen ? DisplayPictureState.Selected : DisplayPictureState.Unlocked;
        selectedMark.Shown(isChosen);
    }

    public void OnClick()
    {
        if (state == DisplayPictureState.Unlocked)
            Profile.SetCurrentSelection(id, rarity);
    }
}
