/*
 * Asks whether the animal held in the input manager's SellingAnimal should be sold. The layout
 * takes its title, price image and body from the request, and the tile is filled on opening. The
 * answer goes out through the two choices.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Shows the animal that was dropped on the sell zone beside what it would fetch.</summary>
public sealed class UI_PopupSellConfirmation() : PopupScript(PopupIDs.SellConfirmation)
{
    UI_AnimalTile animalTile = null!;
    Button keep = null!;

    protected override IWidget Layout() =>
        DialogFrame(RequestTitle(), close: null,
            Row(
                animalTile = UI_AnimalTile.Build(270, named: true),
                Icon(Icons.Next, 100),
                Column(RequestImage(190).Bobbing(6), RequestBody().FontSize(76).Coloured(Palette.Gold)).Width(270))
                .Gap(Space)
                .Margin(top: 20),
            Body(LocIDs.Popup_SellAnimal_Confirmation),
            Row(keep = Choice(LocIDs.Confirm_No, Tone.Neutral).Grow(), Choice(LocIDs.Confirm_Yes, Tone.Danger).Grow())
                .Gap(Space)
                .FillWidth());

    protected override void OnOpening()
    {
        // SellingAnimal must be set before the popup opens; when it is null, the tile is left as
        // it was.
        if (MasterManager.InputManager.SellingAnimal is { } unit)
            animalTile.Initialise(unit.ID, unit.Rank, unit.ArmyID, manager: null, ArmyType.Campaign);
        Audio.Play("SFX_FriendlyDeath");
    }

    /// <summary>
    /// Back presses the No button, so it takes the same path as a refusal by hand.
    /// </summary>
    protected override void OnBack() => keep.OnPointerClick();
}
