/*
 * Shows the game's credits under a row of animal portraits. Layout builds one empty picture for
 * each entry of cast, and OnOpening later pairs the two lists by position to fill in the sprites,
 * so both must keep the same order. Going back acts as a press of the only button, so both ways
 * out run the same code.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed class UI_CreditsPopup() : PopupScript(PopupIDs.Credits)
{
    static readonly Animals[] cast = [Animals.Fox, Animals.Panda, Animals.Lion, Animals.Penguin, Animals.Elephant];

    Image[] portraits = [];
    Button leave = null!;

    /// <summary>
    /// The second Bobbing argument grows with the place in the row, from 1.8 to 2.6 over five
    /// portraits, so no two of them move alike.
    /// </summary>
    protected override IWidget Layout() =>
        DialogFrame(RequestTitle(), close: null,
            Picture(Logo.Sprite).Size(620, 620 * Logo.Sprite.Size.Y / Logo.Sprite.Size.X),
            Row(portraits = [.. cast.Select((_, place) => Icon(null, 160).Bobbing(6, 1.8f + 0.2f * place))]),
            RequestBody(),
            Inset(Note(LocIDs.Credits_Libraries).FillWidth()).FillWidth(),
            leave = Choice(LocIDs.Confirm_Ok, Tone.Go).Width(440));

    protected override void OnOpening()
    {
        foreach (var (portrait, species) in portraits.Zip(cast))
            portrait.Sprite = AnimalModels.Of(species).Portrait;
    }

    // Its one button is what brings the settings back.
    protected override void OnBack() => leave.OnPointerClick();
}
