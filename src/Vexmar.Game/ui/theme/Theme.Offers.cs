using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

public static partial class Theme
{
    /// <summary>Offers something for watching an ad, and is grey while there is none. It owns its switch: to withdraw it, hide it.</summary>
    public static Button AdButton(LocIDs text, Action? action = null) => AdButton(Heading(text), action).Named(text.ToString());

    /// <inheritdoc cref="AdButton(LocIDs, Action?)"/>
    public static Button AdButton(IWidget offer, Action? action = null)
    {
        var button = Button(Row(Icon(Icons.Video, 84).Wiggling(3), offer.FillHeight()).Gap(14), Tone.Neutral, action);
        return button.Having(new RewardedAdHandler(button)).Named(nameof(AdButton));
    }

    public static LocIDs RarityName(RarityType rarity) =>
        rarity switch
        {
            RarityType.Legendary => LocIDs.AnimalRarity_Legendary,
            RarityType.Epic => LocIDs.AnimalRarity_Epic,
            _ => LocIDs.AnimalRarity_Normal,
        };
}
