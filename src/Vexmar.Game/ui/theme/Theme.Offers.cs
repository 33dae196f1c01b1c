using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

public static partial class Theme
{
    /// <summary>Offers something for watching an ad, and is grey while there is none. To withdraw the offer, hide it.</summary>
    public static Button AdButton(LocIDs text, Action? action = null) => AdButton(Heading(text), action).Named(text.ToString());

    /// <inheritdoc cref="AdButton(LocIDs, Action?)"/>
    /// <remarks>The words beside the icon shrink rather than wrap, so the button reads like the price button beside it.</remarks>
    public static Button AdButton(UILocLabelBase offer, Action? action = null)
    {
        var button = Button(Row(Icon(Icons.Video, 84).Wiggling(3), offer.OneLine().FillHeight()).Gap(14), Tone.Neutral, action);
        return button.Having(new RewardedAdHandler(button)).Named(nameof(AdButton));
    }

    /// <summary>Cuts a decoration off at the outline of the card that it lies on.</summary>
    public static Widget OnCardFace(IWidget decoration) => Box(decoration).Clipped().Fill().Margin(14, 10, 14, 20).Floating();

    public static LocIDs RarityName(RarityType rarity) =>
        rarity switch
        {
            RarityType.Legendary => LocIDs.AnimalRarity_Legendary,
            RarityType.Epic => LocIDs.AnimalRarity_Epic,
            _ => LocIDs.AnimalRarity_Normal,
        };
}
