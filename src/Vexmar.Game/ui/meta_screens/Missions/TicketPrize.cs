/*
 * Builds one prize for the ticket track and keeps its look in step with the ticket count. Create
 * works out the picture and the place along the bar once; Show is then called with each new count
 * and can run on every frame while the bar moves.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A prize above the ticket bar, with the tickets it takes on the bar below it.</summary>
public sealed class TicketPrize(int threshold, Widget picture, Widget tick) : WidgetComponent
{
    public static TicketPrize Create(TicketRewardItem item, int totalTickets)
    {
        const float Side = 122;
        IWidget picture = item.reward switch
        {
            RewardTypes.Currency => Reward(item.currencyType == Currency.Gems ? Icons.Gems : Icons.Coins, item.currencyAmount, Side),
            RewardTypes.Chest => Icon(Icons.Of(item.chestType), Side),
            RewardTypes.CardPack => Icon(item.cardPackType == CardPackTypes.Basic ? Icons.CardPack : Icons.CardPackSuper, Side),
            _ => Icon(Icons.CardMystery, Side),
        };
        var tick = Icon(Icons.Tick, 76).At(Anchor.Top, 30, -10).PopsIn().Hidden();
        var stop = Picture(Tone.Neutral.Disc, Caption($"{item.ticketUnlockThreshold}").OneLine().Fill().Margin(6, 0, 6, 6)).Size(76);
        // The cast avoids whole-number division: 30 tickets of 120 give 0.25, a quarter of the way
        // along. The total must not be zero.
        var along = new Vector2((float)item.ticketUnlockThreshold / totalTickets, 0.5f);
        // The outer box has no size, so it marks a point on the track, and the floating inner box
        // hangs the picture and the disc around it.
        return Box(Box(picture.At(Anchor.Top), tick, stop.At(Anchor.Bottom, 0, -8)).Size(Side, 196).Floating())
            .Size(0)
            .At(new Anchor(along, along))
            .Add(new TicketPrize(item.ticketUnlockThreshold, picture.Widget, tick));
    }

    public void Show(float tickets)
    {
        var isWon = tickets >= threshold;
        // The tick still holds the previous state here, so the punch comes once, on the step from
        // unwon to won. Setting tick.Active earlier would lose it.
        if (isWon && !tick.Active)
            picture.Punch(0.5f);
        picture.Faded(isWon ? 0.55f : 1);
        tick.Active = isWon;
    }
}
