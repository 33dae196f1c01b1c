/*
 * Builds the banner, button tag and star of a sale once, hidden, and lets Show switch each one on
 * or off from a SaleState. StoreOffer.BuyButton places the tag, while each offer's own layout
 * places the banner and the star.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>What a sale can stick on an offer. The offer's layout places the three parts.</summary>
public sealed class SaleDecoration
{
    readonly UILocLabelBase remoteSaleText = Caption(LocIDs.None), remoteSaleStarText = Caption(LocIDs.None);
    readonly Label remoteSaleButtonText = Caption();

    public SaleDecoration()
    {
        remoteSaleObject = Sticker(remoteSaleText, Tone.Danger).MaxSize(300).Hidden();
        remoteSaleButtonTag = Sticker(remoteSaleButtonText, Tone.Danger).Padding(14, 6, 14, 16).Turned(-8).Floating().Pulsing().Hidden();
        remoteSaleStarObject = Icon(Icons.Star, 190)
            .With(remoteSaleStarText.FontSize(32).At(Share(0.2f, 0.22f, 0.8f, 0.7f)))
            .Floating()
            .PassThrough()
            .Wiggling()
            .Hidden();
    }

    /// <summary>The banner.</summary>
    public Widget remoteSaleObject { get; }

    public Widget remoteSaleButtonTag { get; }

    public Widget remoteSaleStarObject { get; }

    /// <summary>
    /// Each condition assigns Active and tests the same value, so a text is written just when its
    /// part is shown. A percentage of 30 gives "-30%"; a part that is off keeps its old text,
    /// unseen.
    /// </summary>
    public void Show(UI_FeaturedAnimal.SaleState sale)
    {
        if (remoteSaleObject.Active = sale.IsBannerSaleOn)
            remoteSaleText.SetNewLocID(sale.OnSaleLocID);
        if (remoteSaleButtonTag.Active = sale.IsTagSaleOn)
            remoteSaleButtonText.Text = $"-{sale.OnTagSalePercentage}%";
        if (remoteSaleStarObject.Active = sale.IsStarSaleOn)
            remoteSaleStarText.SetNewLocID(sale.OnStarSaleLocID, sale.OnStarSaleValue);
    }
}
