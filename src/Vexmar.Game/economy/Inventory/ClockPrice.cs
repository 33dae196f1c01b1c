namespace Vexmar.Game;

/// <summary>
/// A price that follows the clock, such as the gems that hurry a wait. A label shows it as it stands, and a payment never takes more
/// than the label showed: the clock may have moved on between the look and the click.
/// </summary>
public sealed class ClockPrice(Func<int> priceNow)
{
    int? shown;

    /// <summary>The price as it stands, which the caller puts on screen.</summary>
    public int Show() => (shown = priceNow()).Value;

    /// <summary>The price starts over at its full height, which nobody has seen yet.</summary>
    public void Restart() => shown = null;

    /// <summary>What a payment takes: the lower of the price last shown and the price now.</summary>
    public int Due => Math.Min(shown ?? int.MaxValue, priceNow());
}
