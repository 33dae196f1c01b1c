namespace Vexmar.Game;

/// <summary>An animal's portrait on a slab in the colour of its rarity, with its rank.</summary>
public sealed class CardView(Image background, Image portrait, StarsContainer stars) : UIElement
{
    public Image Background => background;

    public Image Portrait => portrait;

    public StarsContainer Stars => stars;

    /// <summary>Rank 0 shows no stars.</summary>
    public CardView Show(Sprite? animal, RarityType rarity, int rank)
    {
        (background.Sprite, portrait.Sprite, portrait.Tint) = (Tone.Of(rarity).Card, animal, Colour.White);
        stars.UpdateStars(rank);
        return this;
    }

    /// <summary>Only the outline of an animal that is still to be found.</summary>
    public CardView ShowLocked(Sprite? animal)
    {
        (background.Sprite, portrait.Sprite, portrait.Tint) = (Tone.Muted.Card, animal?.Silhouette, Palette.Ink);
        stars.UpdateStars(0);
        return this;
    }
}
