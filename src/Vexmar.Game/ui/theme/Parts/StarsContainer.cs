namespace Vexmar.Game;

/// <summary>A rank as that many stars or, once there are too few stars for it, as a number on a shield.</summary>
public sealed class StarsContainer(Widget[] stars, Widget starShield, Label starShieldText) : UIElement
{
    public int currentRank { get; private set; }

    public void UpdateStars(int rank)
    {
        currentRank = rank;
        starShield.Active = rank > stars.Length;
        starShieldText.Text = rank.ToString();
        for (var i = 0; i < stars.Length; i++)
            stars[i].Active = i < rank && !starShield.Active;
    }
}
